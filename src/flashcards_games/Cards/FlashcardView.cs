/*
 * Passes what FlashcardController sets on to the renderers and part views that make up the card.
 * The still picture, the animated picture and the photo each have their own view, and the
 * controller decides which of the first two is shown. An animated picture is spawned from a
 * template and scaled to the card's frame.
 */
namespace Velmo.Joyloft.Flashcards;

/// <summary>The usual card: a picture or a photo above the word and its syllables. Any of the buttons may be left out.</summary>
public sealed class FlashcardView : AFlashcardView
{
    /// <summary>
    /// Taken as the extent of an animated picture that carries no frame of its own. Only the width
    /// and height count, as the scaling uses XY.
    /// </summary>
    private static readonly Vector3 DefaultObjectBox = new(4, 3, 1);

    public required FlashcardImageSpriteView ImageSpriteView { get; init; }

    public required FlashcardPhotoView PhotoView { get; init; }

    public required FlashcardImageObjectView ImageObjectView { get; init; }

    public required SceneObject ImageObjectRoot { get; init; }

    /// <summary>The box that an animated picture is scaled to cover.</summary>
    public required FlashcardImageObjectFrame ImageObjectFrame { get; init; }

    public required TextRenderer MainTextRenderer { get; init; }

    public required TextRenderer SecondaryTextRenderer { get; init; }

    public required TextRenderer FirstLetterTextRenderer { get; init; }

    public SceneObject? ButtonPlayMainEffect { get; init; }

    public SceneObject? ButtonPlayGrammarSounds { get; init; }

    public SceneObject? ButtonShowPhoto { get; init; }

    public SceneObject? ButtonShowImage { get; init; }

    public override Sprite? Image { get => ImageSpriteView.Sprite; set => ImageSpriteView.Sprite = value; }

    /// <summary>
    /// Null until InstantiateImageObject has run, and it then holds the spawned picture, which the
    /// next call destroys.
    /// </summary>
    public override SceneObject? ImageObject { get; set; }

    public override Sprite? Photo { get => PhotoView.Sprite; set => PhotoView.Sprite = value; }

    public override string MainText { get => MainTextRenderer.Text; set => MainTextRenderer.Text = value; }

    public override string SecondaryText { get => SecondaryTextRenderer.Text; set => SecondaryTextRenderer.Text = value; }

    public override string FirstLetterText { get => FirstLetterTextRenderer.Text; set => FirstLetterTextRenderer.Text = value; }

    public override bool ImageSpriteVisibility { get => ImageSpriteView.IsShown; set => ImageSpriteView.IsShown = value; }

    public override bool ImageObjectVisibility { get => ImageObjectView.IsShown; set => ImageObjectView.IsShown = value; }

    public override void InstantiateImageObject(ITemplate template)
    {
        // The old picture goes first, and its components stop following the controller as they are
        // destroyed.
        ImageObject?.Destroy();
        ImageObject = template.Spawn(ImageObjectRoot, ImageObjectRoot.Position);

        // The larger ratio is used, so the picture covers the frame and may stick out on one axis.
        // With a frame of 8 by 4 and the default box of 4 by 3, the ratios are 2 and 1.33, and a
        // scale of 2 makes the picture 8 by 6.
        var ratios = ImageObjectFrame.Scale.XY / (ImageObject.FindBelow<FlashcardImageObjectFrame>()?.Scale ?? DefaultObjectBox).XY;
        // Multiplied and not assigned, so that a scale set in the template still counts.
        ImageObject.LocalScale *= Math.Max(ratios.X, ratios.Y);
    }

    public override void SetButtonVisibility(EButton button, bool visible)
    {
        // PlayMainEffect has no arm of its own and is reached through the default, as any button
        // added to the enum would be.
        var target = button switch
        {
            EButton.ShowPhoto => ButtonShowPhoto,
            EButton.ShowImage => ButtonShowImage,
            EButton.PlayGrammarSounds => ButtonPlayGrammarSounds,
            _ => ButtonPlayMainEffect,
        };
        // The assignment is skipped when the card was built without this button.
        target?.IsActive = visible;
    }
}
