using Velmo.Common;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>The pop-up that offers the ways on from an activity. The child opens it with a button, and games end in it.</summary>
public sealed partial class ActivityNavigationDialog : Singleton<ActivityNavigationDialog>
{
    public enum EMode
    {
        /// <summary>A tap beside the dialog closes it.</summary>
        Normal,

        /// <summary>It has no background, and only its buttons lead on.</summary>
        Unclosable,
    }

    public EMode Mode { get; set; }

    public bool IsVisible { get; private set; }

    public ActivityNavigationDialogParameters Parameters => ActivityNavigationDialogParameters.Required;

    public bool TopContentVisibility
    {
        get => Parameters.TopContentRoot.IsActive;
        set => Parameters.TopContentRoot.IsActive = value;
    }

    public bool BottomContentVisibility
    {
        get => Parameters.BottomContentRoot.IsActive;
        set => Parameters.BottomContentRoot.IsActive = value;
    }

    /// <summary>Showing a visible dialog only changes its mode.</summary>
    public void Show(EMode mode = EMode.Normal)
    {
        // The background reads the mode as the pop-up switches it on.
        Mode = mode;
        if (!IsVisible)
            Parameters.DialogPopup.Show();

        IsVisible = true;
    }

    public void Close()
    {
        Parameters.DialogPopup.Close();
        IsVisible = false;
    }

    public void ApplyConfiguration(ActivityNavigationDialogConfiguration dialogConfig)
    {
        Offer(dialogConfig.ButtonPreviousAction, Parameters.ButtonPreviousRoot, Parameters.ButtonPrevious);
        Offer(dialogConfig.ButtonNextAction, Parameters.ButtonNextRoot, Parameters.ButtonNext);
        foreach (var entry in dialogConfig.Buttons)
            AddButton(entry);
    }

    public SceneObject AddButton(ButtonConfiguration btnConfiguration, ITemplate? template = null)
    {
        var button = AddView(template ?? btnConfiguration.Template ?? Parameters.ButtonDefaultTemplate);
        button.FindBelow<ActivityNavigationDialogButton>()?.ApplyConfiguration(btnConfiguration);
        return button;
    }

    public SceneObject AddView(ITemplate template) => template.Spawn(Parameters.ContentRoot);

    public void AddTopContentView(SceneObject view) => view.SetParent(Parameters.TopContentRoot);

    public void AddBottomContentView(SceneObject view) => view.SetParent(Parameters.BottomContentRoot);

    public void ClearContent() => Empty(Parameters.ContentRoot);

    public void ClearTopContent() => Empty(Parameters.TopContentRoot);

    public void ClearBottomContent() => Empty(Parameters.BottomContentRoot);

    /// <summary>Clears above and below the row of buttons, but not the row.</summary>
    public void ClearAll()
    {
        ClearTopContent();
        ClearBottomContent();
    }

    protected override void OnFirstFrame() => ApplyConfiguration(ActivityNavigation.NavigationDialogConfiguration ?? new());

    private static void Offer(Action? action, SceneObject root, Button button)
    {
        root.IsActive = action is not null;
        if (action is not null)
            button.Clicked.Add(action);
    }

    private static void Empty(SceneObject root)
    {
        foreach (var child in root.Children)
            child.Destroy();
    }
}
