using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>The dialog for groups at one depth of the catalogue.</summary>
public sealed record CategoryViewTemplate(int Depth, ITemplate Template);

/// <summary>Answers each request for a group with a new dialog on top of the others.</summary>
public sealed class OpenActivityMetaGroupRequestHandler
    : Singleton<OpenActivityMetaGroupRequestHandler>, IEventListener<OpenActivityMetaGroupRequestEvent>
{
    public required ITemplate DefaultCategoryViewTemplate { get; init; }

    public List<CategoryViewTemplate> CategoryViewTemplates { get; } = [];

    public required SceneObject CategoryViewsRoot { get; init; }

    public ITemplate GetTemplate(IActivityMetaGroup activityMetaGroup) =>
        CategoryViewTemplates.Find(entry => entry.Depth == activityMetaGroup.Depth)?.Template ?? DefaultCategoryViewTemplate;

    public void OnEvent(OpenActivityMetaGroupRequestEvent data) => GetTemplate(data.ActivityMetaGroup)
        .Spawn(CategoryViewsRoot)
        .Require<AActivityMetaGroupDialog>()
        .Show(data.ActivityMetaGroup, data.AnimateAppearance);

    protected override void OnAwake() => this.Listen<OpenActivityMetaGroupRequestEvent>();
}
