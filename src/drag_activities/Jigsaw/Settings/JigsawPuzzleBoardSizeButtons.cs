using System.Globalization;
using Velmo.Common;
using Velmo.Joyloft.Common.Navigation;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>A button of the dialog that starts the jigsaw again at one board size, and is marked while that is the board's size.</summary>
public sealed class JigsawPuzzleBoardSizeButton : Component
{
    public required Button Button { get; init; }

    public required Label BoardSizeLabel { get; init; }

    public required SceneObject SelectionObject { get; init; }

    /// <summary>The label says it as columns, "x" and rows, as in 4x3.</summary>
    public GridSize BoardSize
    {
        get;
        set
        {
            field = value;
            BoardSizeLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{value.Columns}x{value.Rows}");
        }
    }

    public bool IsSelected
    {
        get => SelectionObject.IsActive;
        set => SelectionObject.IsActive = value;
    }

    public JigsawPuzzleController? JigsawPuzzleController => Stage.Find<JigsawPuzzleController>();

    public void Refresh() => IsSelected = JigsawPuzzleController?.RunConfiguration?.BoardSize == BoardSize;

    public void OnButtonClick()
    {
        JigsawPuzzleController?.ReloadPuzzle(BoardSize);
        ActivityNavigationDialog.Instance?.Close();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame() => Button.Clicked.Add(OnButtonClick);
}

/// <summary>Puts a button in the dialog for each board size that the jigsaw offers, whenever a board has been built.</summary>
public sealed class JigsawPuzzleBoardSizeButtonsPanel : Component, IEventListener<JigsawPuzzleEvent>
{
    public required SceneObject BoardSizeButtonsRoot { get; init; }

    /// <summary>Has a <see cref="JigsawPuzzleBoardSizeButton"/> on it or below it.</summary>
    public required ITemplate BoardSizeButtonTemplate { get; init; }

    public JigsawPuzzleController? JigsawPuzzleController => Stage.Find<JigsawPuzzleController>();

    /// <summary>Where board-size change is not allowed, the buttons already there stay.</summary>
    public void OnEvent(JigsawPuzzleEvent data)
    {
        if (data.Type != Type.PuzzleInitialized || JigsawPuzzleController?.RunConfiguration is not { AllowBoardSizeChange: true })
            return;

        foreach (var child in BoardSizeButtonsRoot.Children)
            child.Destroy();

        foreach (var size in ActivityConfigurationJigsawPuzzles.Required.SupportedBoardSizes)
        {
            var button = BoardSizeButtonTemplate.Spawn(BoardSizeButtonsRoot).RequireBelow<JigsawPuzzleBoardSizeButton>();
            button.BoardSize = size;
            button.Refresh();
        }
    }

    protected override void OnCreated() => this.Listen();
}

/// <summary>Takes the dialog's buttons for the board's settings away when the jigsaw was opened without them.</summary>
public sealed class JigsawPuzzleSettingsDialogBoardSettingsButtons : Component, IEventListener<JigsawPuzzleEvent>
{
    public IReadOnlyList<SceneObject> BoardSettingsButtons { get; init; } = [];

    public JigsawPuzzleController? JigsawPuzzleController => Stage.Find<JigsawPuzzleController>();

    /// <summary>Nothing brings them back while the scene lives.</summary>
    public void OnEvent(JigsawPuzzleEvent data)
    {
        if (data.Type != Type.PuzzleInitialized || JigsawPuzzleController?.RunConfiguration is not { ShowBoardSettings: false })
            return;

        foreach (var button in BoardSettingsButtons)
            button.IsActive = false;
    }

    protected override void OnCreated() => this.Listen();
}
