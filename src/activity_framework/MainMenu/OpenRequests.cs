/*
 * Lets tiles, links and buttons ask for a group or an activity without knowing who answers. The
 * request handlers respond with a dialog or the loader scene. The menu controller hears the same
 * events and notes the ids for its saved state.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Asks the menu to show a group.</summary>
public sealed class OpenActivityMetaGroupRequestEvent : EventBase
{
    public required IActivityMetaGroup ActivityMetaGroup { get; init; }

    /// <summary>
    /// False when the menu controller reopens the saved groups, so that the dialogs skip their
    /// pop-up's Show.
    /// </summary>
    public bool AnimateAppearance { get; init; }

    public object? Configuration { get; init; }

    public static void Raise(IActivityMetaGroup metaGroup, bool animateAppearance = true, object? configuration = null) =>
        EventsManager.RaiseEvent(new OpenActivityMetaGroupRequestEvent
        {
            ActivityMetaGroup = metaGroup,
            AnimateAppearance = animateAppearance,
            Configuration = configuration,
        });
}

/// <summary>Asks the menu to start an activity.</summary>
public sealed class OpenActivityMetaRequestEvent : EventBase
{
    public required IActivityMeta ActivityMeta { get; init; }

    /// <summary>Reaches the activity's loader.</summary>
    public object? Configuration { get; init; }

    public static void Raise(IActivityMeta meta, object? configuration = null) =>
        EventsManager.RaiseEvent(new OpenActivityMetaRequestEvent { ActivityMeta = meta, Configuration = configuration });
}
