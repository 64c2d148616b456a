/*
 * Holds a book's settings in two nested groups and shows most of them flat through
 * IBookConfiguration. The flat properties keep no values of their own: they read and write
 * straight through to Basic or Navigation, so both routes show the same value. EditorMode and
 * CameraParameters lie on the component itself.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>
/// BookAutoPlay turns pages only while the navigation reports Linear. Free is the enum's zero
/// value, but NavigationConfiguration starts with Linear.
/// </summary>
public enum EBookNavigationType
{
    Free,
    Linear,
}

public enum EInitialBookViewType
{
    First,
    Last,
    ById,
}

public interface IBookConfiguration
{
    bool EditorMode { get; set; }

    /// <summary>
    /// The three languages here are separate from those in InteractiveBookRunConfiguration, from
    /// which the loader builds its bundle paths.
    /// </summary>
    Language TextLanguage { get; set; }

    Language AudioLanguage { get; set; }

    Language ResourceLanguage { get; set; }

    bool AutoPlayAllowed { get; set; }

    bool VoiceOverAllowed { get; set; }

    EBookNavigationType NavigationType { get; set; }

    string? InitialBookSceneId { get; set; }

    EInitialBookViewType InitialBookViewType { get; set; }

    string? InitialBookViewId { get; set; }

    /// <summary>
    /// The last fallback in the search for a framing. When it is null, a view that relies on it
    /// leaves the camera as it stands.
    /// </summary>
    BookCameraParameters? CameraParameters { get; set; }
}

/// <summary>The book's own settings: its languages, what it allows, where it starts and how it is framed.</summary>
public sealed class BookConfiguration : Component, IBookConfiguration
{
    /// <summary>Kept for books made with a design-time mode; no such mode is built, so a book in it cannot load a scene.</summary>
    public bool EditorMode { get; set; }

    /// <summary>
    /// Must not be null, as the flat properties reach through it unchecked. Putting in another
    /// object swaps the languages and both permissions at once.
    /// </summary>
    public BasicConfiguration Basic { get; set; } = new();

    /// <summary>
    /// Must not be null either. The restart, forward and backward permissions have no flat
    /// property, so they are reached only through this group.
    /// </summary>
    public NavigationConfiguration Navigation { get; set; } = new();

    public BookCameraParameters? CameraParameters { get; set; }

    /// <summary>
    /// Writing here changes the group object itself, so other holders of the same Basic see the new
    /// language too.
    /// </summary>
    public Language TextLanguage { get => Basic.TextLanguage; set => Basic.TextLanguage = value; }

    public Language AudioLanguage { get => Basic.AudioLanguage; set => Basic.AudioLanguage = value; }

    public Language ResourceLanguage { get => Basic.ResourceLanguage; set => Basic.ResourceLanguage = value; }

    public bool AutoPlayAllowed { get => Basic.AutoPlayAllowed; set => Basic.AutoPlayAllowed = value; }

    public bool VoiceOverAllowed { get => Basic.VoiceOverAllowed; set => Basic.VoiceOverAllowed = value; }

    public EBookNavigationType NavigationType { get => Navigation.NavigationType; set => Navigation.NavigationType = value; }

    public string? InitialBookSceneId { get => Navigation.InitialBookSceneId; set => Navigation.InitialBookSceneId = value; }

    public EInitialBookViewType InitialBookViewType
    {
        get => Navigation.InitialBookViewType;
        set => Navigation.InitialBookViewType = value;
    }

    public string? InitialBookViewId { get => Navigation.InitialBookViewId; set => Navigation.InitialBookViewId = value; }

    public sealed class BasicConfiguration
    {
        public Language TextLanguage { get; set; } = Language.English;

        public Language ResourceLanguage { get; set; } = Language.English;

        public Language AudioLanguage { get; set; } = Language.English;

        public bool AutoPlayAllowed { get; set; } = true;

        public bool VoiceOverAllowed { get; set; } = true;
    }

    public sealed class NavigationConfiguration
    {
        public EBookNavigationType NavigationType { get; set; } = EBookNavigationType.Linear;

        // Three permissions that nothing reads yet.
        public bool RestartAllowed { get; set; } = true;

        public bool NavigationForwardAllowed { get; set; } = true;

        public bool NavigationBackwardAllowed { get; set; } = true;

        /// <summary>
        /// Null until set, unlike the view type below, which starts as First.
        /// </summary>
        public string? InitialBookSceneId { get; set; }

        public EInitialBookViewType InitialBookViewType { get; set; } = EInitialBookViewType.First;

        public string? InitialBookViewId { get; set; }
    }
}
