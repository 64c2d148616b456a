using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// A page on which things hide behind its pictures, and a row of rings under the prompt keeps a place for each. A tapped thing
/// hops, flies into its ring and shrinks to fit it.
/// </summary>
/// <param name="Things">Where each thing hides; the page's own pictures are drawn over them.</param>
/// <param name="Panel">The middle of the row of rings, in world units.</param>
/// <param name="RingSize">The side of a ring, in world units.</param>
internal sealed record BookHiddenNode(
    string Id,
    IReadOnlyList<BookPicturePlace> Pictures,
    BookTaskPrompt Prompt,
    BookTaskArt Art,
    IReadOnlyList<BookPicturePlace> Things,
    Vector2 Panel,
    float RingSize,
    Vector2? Look = null)
    : BookTaskNode(Id, Pictures, Prompt, Art, Look)
{
    private const int RingOrder = 5;
    private const int ThingOrder = 10;

    protected override (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task, SceneObject art)
    {
        var set = new HiddenObjectSet();
        // The rings belong with the page's pictures, which come and go with them as the task's background.
        var rings = art.Add(new SceneObject("Rings") { LocalPosition = new(Panel, 0) });
        var things = new SceneObject("Things");
        for (var i = 0; i < Things.Count; i++)
        {
            var offset = (i - ((Things.Count - 1) / 2f)) * RingSize * 1.25f;
            var ring = rings.Add(Ring(Things[i].Picture.Name, new Vector2(offset, 0)));
            var thing = Thing(Things[i], ring);
            set.HiddenObjects.Add(thing.Get<HiddenObject>()!);
            things.Add(thing);
        }

        var introduction = new SimpleTaskIntroduction();
        var tutorial = new HiddenObjectsTaskTutorial();
        task.With(
            new HiddenObjectsTaskConfiguration(),
            set,
            new HiddenObjectsTask { HiddenObjectSet = set, BGRoot = art },
            new DummyTaskInitializator(),
            introduction,
            new DummyTaskFinalization(),
            new HiddenObjectsTaskHints(),
            tutorial,
            new HiddenObjectsTaskSfx
            {
                OnHOFound = new() { SoundEffect = Screens.Art.Sound("right"), HoImageGOEffectTemplate = Effects.Sparkle },
                OnHOImageInTargetPlace = new() { SoundEffect = Screens.Art.Sound("pop") },
                OnHOFoundClick = new() { SoundEffect = Screens.Art.Sound("pop") },
            },
            things);
        return (introduction, tutorial);
    }

    /// <summary>A golden ring on a pale disc, whose scale is the size a found thing takes there.</summary>
    private SceneObject Ring(string name, Vector2 at)
    {
        var scale = new SceneObject("Scale") { LocalScale = new(0.62f, 0.62f, 1) };
        var place = new HiddenObjectTargetPlace { ScalingRoot = scale };
        return new SceneObject(
            name,
            place,
            new SceneObject("Rim", new ShapeRenderer
            {
                Size = new(RingSize),
                CornerRadius = RingSize / 2,
                Color = Palette.Sun.Face,
                SortingOrder = RingOrder,
            }),
            new SceneObject("Disc", new ShapeRenderer
            {
                Size = new(RingSize * 0.84f),
                CornerRadius = RingSize * 0.42f,
                Color = Color.White,
                SortingOrder = RingOrder + 1,
            }),
            scale)
        { LocalPosition = new(at, 0) };
    }

    private static SceneObject Thing(BookPicturePlace place, SceneObject ring)
    {
        var body = new SceneObject("Body", new SpriteRenderer(place.Picture) { SortingOrder = ThingOrder + place.Order });
        var animator = body.Add(new Animator()
            .On("Found", Clips.Bounce(body, 0.3f))
            .On("Found.OnClick", Clips.Bounce(body, 0.2f))
            .On("Hint", Clips.Pulse(body, 0.35f, beats: 3)));
        var image = new HiddenObjectImage();
        var imageObject = new SceneObject("Image", image, new BoxCollider { Size = place.Picture.Size }, body)
        {
            LocalPosition = new(place.At, 0),
            LocalScale = new(place.Flip ? -1 : 1, 1, 1),
        };
        var hidden = new HiddenObject { HiddenObjectImage = image, HiddenObjectTargetPlace = ring.Get<HiddenObjectTargetPlace>()! };
        imageObject.Add(new HiddenObjectImageCollider { HiddenObject = hidden });
        image.HiddenObject = hidden;
        hidden.HiddenObjectTargetPlace.HiddenObject = hidden;
        return new SceneObject(place.Picture.Name, hidden, new HiddenObjectAnimator { ImageAnimator = animator, HiddenObject = hidden }, imageObject);
    }
}
