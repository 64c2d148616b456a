using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Opens an activity for whatever a scene binds to <see cref="Open"/>.</summary>
public class ActivityMetaLink : Component
{
    public required ActivityMeta ActivityMeta { get; set; }

    public void Open() => OpenActivityMetaRequestEvent.Raise(ActivityMeta);
}

/// <summary>Opens a group for whatever a scene binds to <see cref="Open"/>.</summary>
public class ActivityMetaGroupLink : Component
{
    public required ActivityMetaGroup ActivityMetaGroup { get; set; }

    public void Open() => OpenActivityMetaGroupRequestEvent.Raise(ActivityMetaGroup);
}

/// <summary>Makes its object's button open an activity.</summary>
public sealed class OpenActivityButton : ActivityMetaLink
{
    protected override void OnFirstFrame() => Owner.Require<Button>().Clicked.Add(Open);
}

public sealed class OpenActivityOnClick : ActivityMetaLink, IClickHandler
{
    public void OnPointerClick(Pointer pointer) => Open();
}

public sealed class OpenActivityMetaGroupOnClick : ActivityMetaGroupLink, IClickHandler
{
    public void OnPointerClick(Pointer pointer) => Open();
}

/// <summary>Base of whatever leads to a group, to an activity or to both, in which case the group opens first.</summary>
public abstract class AMetaOpener : Component
{
    public ActivityMeta? ActivityMeta { get; set; }

    public ActivityMetaGroup? ActivityMetaGroup { get; set; }

    protected void Open()
    {
        if (ActivityMetaGroup is not null)
            OpenActivityMetaGroupRequestEvent.Raise(ActivityMetaGroup);
        if (ActivityMeta is not null)
            OpenActivityMetaRequestEvent.Raise(ActivityMeta);
    }
}

public sealed class OnPointerClickMetaOpener : AMetaOpener, IClickHandler
{
    public void OnPointerClick(Pointer pointer) => Open();
}
