/*
 * Builds the table once and then runs round after round on it. Initialize spawns the field and the
 * deck and hands over to SoftInitialization, which Reset, the size buttons and a soft reset of the
 * task also use. State steers the rest: it is Initialization while cards are dealt, Active while
 * clicks are judged, and Finished once all pairs are matched, when OnStateChanged starts the
 * closing animation and then the navigation dialog.
 */
using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;

namespace Velmo.Joyloft.Memory;

/// <summary>Runs the game of pairs: it sets the table, deals rounds and judges the child's moves.</summary>
public sealed partial class MemoryController : ActivityTask, IActivityTaskSoftReset, IActivityTaskInitialization
{
    public required MemorySfx DefaultSfx { get; init; }

    /// <summary>Gives way to the field's own, as do the two animations.</summary>
    public MemoryConfiguration Configuration { get; set; } = new();

    public required AMemoryInitializationAnimation DefaultInitializationAnimation { get; set; }

    public required AMemoryFinalizationAnimation DefualtFinalizationAnimation { get; set; }

    public required ITemplate SizeButtonTemplate { get; init; }

    public required SceneObject SizeButtonsRoot { get; init; }

    /// <summary>
    /// Filled by OfferSizes and left empty when the game does not allow a change of size. Each deal
    /// updates the selection mark of every button here.
    /// </summary>
    public List<MemorySizeButton> SizeButtons { get; } = [];

    /// <summary>Null until <see cref="Initialize"/>, before which the game, the field and the cards must not be asked for.</summary>
    public MemoryRunConfiguration? RunConfiguration { get; private set; }

    public MemorySO Memory { get; private set; } = null!;

    public MemoryGamefield Gamefield { get; private set; } = null!;

    public MemoryItems Items { get; private set; } = null!;

    public SceneObject GamefieldObject => Gamefield.Owner;

    public SceneObject ItemsObject => Items.Owner;

    public bool IsFinished => State == EActivityTaskState.Finished;

    public void Initialize(MemoryRunConfiguration runConfiguration)
    {
        State = EActivityTaskState.Initialization;
        StopAllRoutines();
        Textures.ReleaseUnused();
        (RunConfiguration, Memory) = (runConfiguration, runConfiguration.Memory);

        Gamefield = runConfiguration.GamefieldTemplate.Spawn(Owner).Require<MemoryGamefield>();
        // Collects the layouts and places. Until then SupportedSizes is empty, and
        // SoftInitialization would refuse any size.
        Gamefield.Initialize();
        Items = runConfiguration.ItemsTemplate.Spawn(Owner).Require<MemoryItems>();
        Items.Initialize();
        // The buttons must exist before the first deal, as that is what marks the one with the
        // current size.
        OfferSizes();

        Configuration = Gamefield.Configuration ?? Configuration;
        if (Gamefield.ReplaceDefaultSfx)
            DefaultSfx.IsEnabled = false;

        // If the field has no layout for this size, SoftInitialization logs it and returns early;
        // State then stays at Initialization, so clicks are ignored.
        SoftInitialization(runConfiguration, Memory.DefaltSize, initialInitialization: true);
    }

    /// <summary>Deals again at the same size.</summary>
    public void Reset()
    {
        if (RunConfiguration is not null)
            SoftInitialization(RunConfiguration, Size, initialInitialization: false);
    }

    /// <summary>
    /// RunConfiguration is set by now, because the buttons are only made later in Initialize. The
    /// button of the current size works too and deals afresh.
    /// </summary>
    public void OnSizeButtonClick(MemorySizeButton button) =>
        SoftInitialization(RunConfiguration!, button.Size, initialInitialization: false);

    public bool IsTaskSoftResetSupported(IActivityTask task) => true;

    /// <summary>Never calls back, which would open play too early: the new round does that when it has been dealt.</summary>
    public ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback)
    {
        Reset();
        return null;
    }

    /// <summary>Does nothing, as the game starts through <see cref="Initialize"/>.</summary>
    public ICancelable? InitializeTask(IActivityTask task, ActivityTaskActionCallback callback) => null;

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen();
    }

    protected override void OnStateChanged(EActivityTaskState oldState, EActivityTaskState currentState)
    {
        // The animation runs as a routine of this controller, so a new round started meanwhile
        // stops it, and its dialog does not open over the fresh cards.
        if (currentState == EActivityTaskState.Finished)
            StartRoutine(FinishAnimation());
    }

    private void OfferSizes()
    {
        if (!Memory.AllowSizeChange)
        {
            SizeButtonsRoot.IsActive = false;
            return;
        }

        foreach (var size in Memory.SupportedSizes)
        {
            var button = SizeButtonTemplate.Spawn(SizeButtonsRoot).Require<MemorySizeButton>();
            button.Size = size;
            // The button is declared inside the loop, so each handler keeps its own and deals that
            // button's size.
            button.Button.Clicked.Add(() => OnSizeButtonClick(button));
            // Closes the dialog that FinishAnimation may have opened after the last round.
            button.Button.Clicked.Add(() => ActivityNavigationDialog.Required.Close());
            SizeButtons.Add(button);
        }
    }

    private IEnumerable<Wait> FinishAnimation()
    {
        MemorySfxEvent.Raise(null, EMemorydSfxEventType.GameFinalization);
        yield return Wait.For((Gamefield.FinalizationAnimation ?? DefualtFinalizationAnimation).FinalizationAnimation(this));

        ActivityNavigationDialog.Required.Show(ActivityNavigationDialog.EMode.Normal);
    }
}
