/*
 * Gives the parts of a running book one place to find each other. The template fills the
 * properties ending in Part, and each interface property returns a replacement if one was written,
 * or else that part. The choice is made at every read, so a replacement reaches whoever reads
 * next, while code that kept the earlier part goes on using it.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The registry of a book's parts, through which every other part reaches them.</summary>
public interface IBook
{
    SceneObject? BookUICanvas { get; }

    SceneObject? BookWorldObjectsRoot { get; }

    SceneObject? BookUIObjectsRoot { get; }

    /// <summary>
    /// BookCameraUtils reads the book-wide framing from here when a scene uses the default.
    /// </summary>
    IBookConfiguration Configuration { get; set; }

    /// <summary>
    /// BookAutoPlay reads this anew at each look, so it follows a replacement without a restart.
    /// </summary>
    IBookNavigation Navigation { get; set; }

    IBookStructure BookStructure { get; set; }

    IBookResourceProvider ResourceProvider { get; set; }

    IBookResourceProvider LocalizedResourceProvider { get; set; }

    IBookStringProvider LocalizedStringProvider { get; set; }

    IBookResourceProvider LocalizedAudioProvider { get; set; }

    IBookSceneAnimationProvider SceneAnimationProvider { get; set; }

    IBookViewAnimationProvider ViewAnimationProvider { get; set; }

    IBookAutoPlay AutoPlay { get; set; }

    /// <summary>
    /// The voice-over lock asks this part whether it is playing, and counts a missing book as
    /// silent.
    /// </summary>
    IBookVoiceOver VoiceOver { get; set; }

    IBookMainTextField? MainTextField { get; set; }

    IBookUI BookUI { get; set; }
}

/// <summary>
/// The book's root component. Each part is set by the template; writing a part's property puts another in its place, which
/// nothing in the book does yet.
/// </summary>
public sealed class Book : Singleton<Book>, IBook
{
    /// <summary>
    /// The compiler demands each required part in the object initializer, which is why the
    /// fallbacks below need no null check.
    /// </summary>
    public required BookNavigation NavigationPart { get; init; }

    public required BookStructure BookStructurePart { get; init; }

    public required BookConfiguration ConfigurationPart { get; init; }

    public required ABookSceneAnimationProvider SceneAnimationProviderPart { get; init; }

    public required ABookViewAnimationProvider ViewAnimationProviderPart { get; init; }

    public required BookResourceProvider ResourceProviderPart { get; init; }

    public required BookResourceProvider LocalizedResourceProviderPart { get; init; }

    public required BookResourceProvider LocalizedAudioProviderPart { get; init; }

    public required BookLocalizedStringProvider LocalizedStringProviderPart { get; init; }

    public required BookAutoPlay AutoPlayPart { get; init; }

    public required BookVoiceOver VoiceOverPart { get; init; }

    /// <summary>
    /// Not required, so a book may have no main text field; MainTextField is then null until one is
    /// written.
    /// </summary>
    public BookText? MainTextFieldPart { get; init; }

    public required BookUI BookUIPart { get; init; }

    /// <summary>
    /// The three scene objects can be set only at creation and have no fallback, so a reader must
    /// expect null.
    /// </summary>
    public SceneObject? BookUICanvas { get; init; }

    public SceneObject? BookWorldObjectsRoot { get; init; }

    public SceneObject? BookUIObjectsRoot { get; init; }

    /// <summary>
    /// Until a write this returns ConfigurationPart; after one it returns the written object, while
    /// ConfigurationPart still holds the first.
    /// </summary>
    public IBookConfiguration Configuration { get => field ?? ConfigurationPart; set; }

    /// <summary>
    /// BookController initializes the navigation it finds here after the three resource providers.
    /// One written later gets no Initialize call from there.
    /// </summary>
    public IBookNavigation Navigation { get => field ?? NavigationPart; set; }

    public IBookStructure BookStructure { get => field ?? BookStructurePart; set; }

    public IBookResourceProvider ResourceProvider { get => field ?? ResourceProviderPart; set; }

    public IBookResourceProvider LocalizedResourceProvider { get => field ?? LocalizedResourceProviderPart; set; }

    public IBookStringProvider LocalizedStringProvider { get => field ?? LocalizedStringProviderPart; set; }

    public IBookResourceProvider LocalizedAudioProvider { get => field ?? LocalizedAudioProviderPart; set; }

    public IBookSceneAnimationProvider SceneAnimationProvider { get => field ?? SceneAnimationProviderPart; set; }

    public IBookViewAnimationProvider ViewAnimationProvider { get => field ?? ViewAnimationProviderPart; set; }

    public IBookAutoPlay AutoPlay { get => field ?? AutoPlayPart; set; }

    public IBookVoiceOver VoiceOver { get => field ?? VoiceOverPart; set; }

    /// <summary>
    /// Writing null brings back MainTextFieldPart instead of leaving the book without a field.
    /// </summary>
    public IBookMainTextField? MainTextField { get => field ?? MainTextFieldPart; set; }

    public IBookUI BookUI { get => field ?? BookUIPart; set; }
}
