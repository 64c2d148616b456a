using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>The last group and activity that were opened, as the history keeps them.</summary>
public sealed record SceneMainMenuState(string? ActivityMetaGroupId, string? ActivityMetaId);

/// <summary>A part of the menu that shows where the child last was.</summary>
public abstract class AMainMenuNavigationView : Component
{
    public abstract void ApplySavedMainMenuState(IActivityMetaGroup? activityMetaGroup, IActivityMeta? activityMeta);
}

/// <summary>
/// Remembers what was opened, and puts the menu back that way when the child returns. In the tree it comes after the navigator, which
/// hands it the saved state, and before the request handlers, so that the state they leave with already holds the new id.
/// </summary>
public sealed class SceneMainMenuController
    : SceneController, IEventListener<OpenActivityMetaGroupRequestEvent>, IEventListener<OpenActivityMetaRequestEvent>
{
    private IActivityMetaGroup? savedGroup;

    public ActivityMetaGroup? RootGroup { get; init; }

    /// <summary>The menu shows the outermost group's content itself, so that group gets no dialog.</summary>
    public bool IgnoreRoot { get; init; } = true;

    public List<AMainMenuNavigationView> NavigationViews { get; } = [];

    public string? ActivityMetaGroupId { get; private set; }

    public string? ActivityMetaId { get; private set; }

    public void OnEvent(OpenActivityMetaGroupRequestEvent data) => ActivityMetaGroupId = data.ActivityMetaGroup.Id;

    public void OnEvent(OpenActivityMetaRequestEvent data) => ActivityMetaId = data.ActivityMeta.Id;

    /// <summary>The root's own id finds nothing.</summary>
    public IActivityMetaGroup? GetGroupById(string? id) => RootGroup?.GroupsBelow().FirstOrDefault(group => group.Id == id);

    public IActivityMeta? GetMetaById(string? id) => RootGroup?.AllActivities().FirstOrDefault(meta => meta.Id == id);

    public override object GetCurrentState() => new SceneMainMenuState(ActivityMetaGroupId, ActivityMetaId);

    public override void ApplySavedState(object? savedState)
    {
        if (savedState is not SceneMainMenuState state)
            return;

        savedGroup = GetGroupById(state.ActivityMetaGroupId);
        var meta = GetMetaById(state.ActivityMetaId);
        NavigationViews.ForEach(view => view.ApplySavedMainMenuState(savedGroup, meta));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen<OpenActivityMetaGroupRequestEvent>();
        this.Listen<OpenActivityMetaRequestEvent>();
    }

    protected override void OnFirstFrame()
    {
        // The app rests here. A thorough collection packs the large objects too and gives back the memory that the collector keeps
        // ready for new ones, 3 MB more than a plain one.
        Textures.ReleaseUnused();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        foreach (var group in savedGroup?.WayUp().Reverse().Skip(IgnoreRoot ? 1 : 0) ?? [])
            OpenActivityMetaGroupRequestEvent.Raise(group, animateAppearance: false);
    }
}
