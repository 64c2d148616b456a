namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>A button of the toolbar that shows whether it is switched on.</summary>
public class GEToolbarButton : Component
{
    public required Graphic SelectionImage { get; init; }

    public bool IsSelected
    {
        get;
        set => SelectionImage.Owner.IsActive = field = value;
    }
}

/// <summary>One of the buttons of which only the active tool's is selected.</summary>
public class GEToolbarButtonTool : GEToolbarButton;

/// <summary>The button of one of the brushes. It binds its own click.</summary>
public sealed class GEToolbarButtonBrush : GEToolbarButtonTool
{
    public GEToolbarController.EBrushType Type { get; init; }

    protected override void OnFirstFrame() =>
        Owner.RequireBelow<Button>().Clicked.Add(() => GEToolbarController.Required.OnButtonClick_Brush(this));
}
