/*
 * Builds the open card as one tree and wires it to its controller. The controller comes first,
 * because the buttons and the ground's tint refer to it; the view then gets the parts that it
 * fills. The animator flips the window between picture and photo, and pulses the word when the
 * card speaks. WordRoom calls back whenever the word changes, and the callback resizes the
 * window's parts to suit the word's height.
 */
using Velmo.Joyloft.Flashcards;
using static Velmo.Joyloft.Screens.CardParts;

namespace Velmo.Joyloft.Screens;

/// <summary>An open card: a picture that turns over to its photo, the word and its syllables, and the buttons that make it speak.</summary>
internal sealed class CardTemplate : ITemplate
{
    public static readonly Vector2 Size = new(7.2f, 6.9f);

    private const float WindowRadius = 0.3f;

    /// <summary>Kept between the picture and the window's edges when the window is shortened.</summary>
    private const float PictureMargin = 0.3f;

    /// <summary>Where the word's lowest line ends, above the syllables.</summary>
    private const float WordFoot = -2.45f;

    /// <summary>
    /// At full height the window less both margins is 4.2 - 0.6 = 3.6, just the picture's height,
    /// so the picture has scale 1 until a word needs more room.
    /// </summary>
    private static readonly Vector2 WindowSize = new(6.6f, 4.2f);
    /// <summary>
    /// The picture's object is scaled by this, so its collider divides the window's size by it: 6.6
    /// / 3.6 is about 1.83 wide in the picture's own units.
    /// </summary>
    private static readonly Vector2 PictureSize = new(3.6f);
    private static readonly Vector2 OneLine = new(6.4f, 1.3f);

    public string Name => "Card";

    public SceneObject Build()
    {
        var card = new FlashcardController();

        // The whole window takes the tap, not only the picture in it.
        var still = Frame("Picture", PictureSize, out _)
            .With(new BoxCollider { Size = WindowSize / PictureSize }, new FlashcardImageSpriteView());
        var moving = new SceneObject("Moving", new FlashcardImageObjectView());
        // Scaled like the still picture, so that a moving picture built in a unit square can be
        // matched to the same 3.6 by 3.6 room.
        var room = new SceneObject("Room", new FlashcardImageObjectFrame()).Scaled(PictureSize.X, PictureSize.Y);
        var fitted = new SceneObject("Fitted", still, moving, room);
        var pictures = new SceneObject("Pictures", fitted);
        var letterStyle = new TextStyle(1.5f, Bold: true) { OutlineWidth = 0.07f };
        var letter = Line("First letter", letterStyle, Palette.Coral.Face, new(1.3f, 2), out var letterText).Placed(-2.55f, 1.25f);

        var photo = Frame("Photo", WindowSize, out var photoRenderer, covers: true, WindowRadius)
            .With(new BoxCollider(), new FlashcardPhotoView());
        // Both buttons take the same place, this one on the front and the next on the reverse, so
        // they must also move together when the window is shortened.
        var toPhoto = CardButton("Show photo", Icons.Named("photo"), Palette.Rose, card.ShowPhoto).Placed(2.6f, -1.38f);
        var toPicture = CardButton("Show picture", Icons.Named("drawing"), Palette.Rose, card.ShowImage).Placed(2.6f, -1.38f);

        // The card is asked through a function, because the tint is chosen on the first frame,
        // after Build has returned.
        var ground = Ground(WindowSize, WindowRadius, () => card.Flashcard);
        var front = new SceneObject("Front", ground, pictures, letter, toPhoto);
        var back = new SceneObject("Reverse", photo, toPicture);
        var window = new SceneObject("Window", front, back).Placed(0, 1.05f);

        var wordStyle = new TextStyle(1, Bold: true) { Wraps = true, MaxLines = 2 };
        // A line is placed by its middle, so half its height is added to the foot: -2.45 + 0.65 =
        // -1.8.
        var word = Line("Word", wordStyle, Palette.Ink, OneLine, out var wordText).Placed(0, WordFoot + (OneLine.Y / 2));
        var syllables = Line("Syllables", new TextStyle(0.52f, Bold: true), Palette.SoftInk, new(6.4f, 0.7f), out var syllablesText);
        var say = CardButton("Say", Icons.Named("speech"), Palette.Sky, card.PlayGrammarSounds).Placed(3.42f, 2.65f);
        var sound = CardButton("Sound", Icons.Named("speaker"), Palette.Sun, card.PlayMainEffect).Placed(3.42f, 1.45f);

        var view = new FlashcardView
        {
            ImageSpriteView = still.Require<FlashcardImageSpriteView>(),
            PhotoView = photo.Require<FlashcardPhotoView>(),
            ImageObjectView = moving.Require<FlashcardImageObjectView>(),
            ImageObjectRoot = moving,
            ImageObjectFrame = room.Require<FlashcardImageObjectFrame>(),
            MainTextRenderer = wordText,
            SecondaryTextRenderer = syllablesText,
            FirstLetterTextRenderer = letterText,
            ButtonPlayMainEffect = sound,
            ButtonPlayGrammarSounds = say,
            ButtonShowPhoto = toPhoto,
            ButtonShowImage = toPicture,
        };

        var animator = new Animator()
            .While(FlashcardAnimator.ShowPhoto, Clips.Flip(window, front, back))
            .On("Speak", Clips.Pulse(word, by: 0.07f, beats: 1));
        // The trigger's name must match the one given to On above, or the word does not pulse.
        card.OnPlayGrammarSounds.Add(_ => animator.SetTrigger("Speak"));
        still.Add(new PressFeedback(pictures) { Sound = null, Squash = new(0.98f, 0.96f) });

        // A word of two lines stands higher, and the window above it is shortened by as much, from below.
        var wordRoom = new WordRoom(wordText, OneLine, OneLine with { Y = 2.3f }, WordFoot, extra =>
        {
            // A word 2.3 high gives an extra of 1: the height falls from 4.2 to 3.2 and the middle
            // rises by 0.5. The top edge stays at 2.1 and the lower one rises from -2.1 to -1.1,
            // which keeps the gap to the word.
            var (height, lift) = (WindowSize.Y - extra, extra / 2);
            ground.Require<ShapeRenderer>().Size = WindowSize with { Y = height };
            ground.Placed(0, lift);
            photo.Scaled(WindowSize.X, height).Placed(0, lift);
            // The shader works out the photo's crop from this ratio, so it has to follow the new
            // height or the photo would be stretched.
            photoRenderer.Material.Set("_FrameRatio", height / WindowSize.X);
            // With an extra of 1 the picture's scale is (3.2 - 0.6) / 3.6, about 0.72. Scaling
            // their common parent keeps the still picture, the moving one and its frame in step.
            fitted.Scaled(Math.Min(1, (height - (2 * PictureMargin)) / PictureSize.Y)).Placed(0, lift);
            // The buttons rise by the whole extra, not half, because they keep their distance from
            // the lower edge, which rises by that much.
            toPhoto.Placed(2.6f, -1.38f + extra);
            toPicture.Placed(2.6f, -1.38f + extra);
        });

        return new SceneObject(Name, card, view, animator, new FlashcardAnimator(), wordRoom,
            Paper(Size, cornerRadius: 0.48f, drop: 0.1f), window, word, syllables.Placed(0, -2.76f), say, sound);
    }
}
