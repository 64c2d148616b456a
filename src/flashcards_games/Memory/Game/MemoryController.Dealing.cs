using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;

namespace Velmo.Joyloft.Memory;

// Dealing a round. The "active" pairs, cards and places are those in the round, and the "inactive" ones are the rest.
public sealed partial class MemoryController
{
    private const float ResizeSeconds = 1;

    /// <summary>The number of places in the running round.</summary>
    public int Size { get; private set; }

    public IReadOnlyList<MemoryItemPair> ActiveItemPairs { get; private set; } = [];

    /// <summary>In the order of their places.</summary>
    public IReadOnlyList<MemoryItem> ActiveItems { get; private set; } = [];

    public IReadOnlyList<MemoryGamefieldItemPlace> ActivePlaces { get; private set; } = [];

    public IReadOnlyList<MemoryItemPair> InactiveItemPairs { get; private set; } = [];

    public IReadOnlyList<MemoryItem> InactiveItems { get; private set; } = [];

    public IReadOnlyList<MemoryGamefieldItemPlace> InactivePlaces { get; private set; } = [];

    /// <summary>True while the start animation runs.</summary>
    public bool IsInitializing { get; private set; }

    /// <summary>Deals a round of that many places. A size that the field lacks is logged, and the running round goes on.</summary>
    /// <param name="initialInitialization">True for the scene's first round, whose field is in place at once.</param>
    public void SoftInitialization(MemoryRunConfiguration runConfiguration, int size, bool initialInitialization)
    {
        if (Gamefield.GetSupportedSizeConfiguration(size) is not { } layout)
        {
            Log.Error($"MemoryController: the field of {Memory.Id} has no layout for {size} cards");
            return;
        }

        StopAllRoutines();
        State = EActivityTaskState.Initialization;
        RunConfiguration = runConfiguration;
        Size = runConfiguration.Size = size;
        (SelectedItem, Substate) = (null, ESelectionState.NothingSelected);
        foreach (var button in SizeButtons)
            button.IsSelected = button.Size == size;

        LayOutPlaces(layout, animate: !initialInitialization);
        DealCards();
        StartRoutine(InitializationAnimation(initialInitialization));
    }

    private void LayOutPlaces(MemoryGamefieldSizeConfiguration layout, bool animate)
    {
        MemoryGamefieldResizer.Required.Resize(Gamefield, GamefieldObject, layout, animate, ResizeSeconds);
        ActivePlaces = layout.Places;
        InactivePlaces = [.. Gamefield.Places.Except(ActivePlaces)];
        foreach (var place in Gamefield.Places)
        {
            var isInRound = ActivePlaces.Contains(place);
            if (isInRound && !place.IsVisible)
                place.Show(animate);
            else if (!isInRound && place.IsVisible)
                place.Hide(animate);
        }
    }

    private void DealCards()
    {
        ActiveItemPairs = Items.GetPairs(ActivePlaces.Count / 2, Memory.PairSelectionRule);
        ActiveItems = ListUtils.Shuffle(Items.GetPairsItems(ActiveItemPairs));
        InactiveItemPairs = [.. Items.Pairs.Except(ActiveItemPairs)];
        InactiveItems = Items.GetPairsItems(InactiveItemPairs);

        foreach (var (item, place) in ActiveItems.Zip(ActivePlaces))
            (item.IsActive, item.Place, item.State) = (true, place, EMemoryItemState.Visible);
        foreach (var item in Items.Items.Except(ActiveItems))
            (item.IsActive, item.State) = (false, EMemoryItemState.Hidden);
    }

    private IEnumerable<Wait> InitializationAnimation(bool initialInitialization)
    {
        IsInitializing = true;
        MemorySfxEvent.Raise(null, EMemorydSfxEventType.GameInitialization);
        var animation = Gamefield.InitializationAnimation ?? DefaultInitializationAnimation;
        yield return Wait.For(animation.InitializationAnimation(this, initialInitialization));

        IsInitializing = false;
        State = EActivityTaskState.Active;
    }
}
