using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>A basket of the sorting page, with the pictures that belong in it where they rest once sorted.</summary>
/// <param name="Sign">Drawn faintly on the basket's front, to say what goes in.</param>
internal sealed record BookSortingBasket(Sprite Picture, Vector2 At, Sprite? Sign, IReadOnlyList<BookPicturePlace> Items);

/// <summary>
/// A page on which the child puts each picture into its basket. The pictures start in the baskets as the page shows them, leave as
/// the prompt ends, come back to the tray one of each basket at a time, and each flies home when it is dropped on its basket.
/// </summary>
/// <param name="Places">The middles of the tray's places, in world units.</param>
/// <param name="PlaceSize">The side of each place: the room a picture has there.</param>
internal sealed record BookSortingNode(
    string Id,
    IReadOnlyList<BookPicturePlace> Pictures,
    BookTaskPrompt Prompt,
    BookTaskArt Art,
    IReadOnlyList<BookSortingBasket> Baskets,
    IReadOnlyList<Vector2> Places,
    float PlaceSize,
    Vector2? Look = null)
    : BookTaskNode(Id, Pictures, Prompt, Art, Look)
{
    private const int TrayOrder = 10;
    private const int BasketOrder = 30;

    protected override (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task)
    {
        var parking = task.Add(new SceneObject("Parking") { LocalPosition = Parking });
        var tray = Tray(Places, PlaceSize, TrayOrder, new SortingTaskSelectionBar(), () => new SortingTaskSelectionBarPlace());
        var baskets = new SceneObject("Baskets");
        foreach (var basket in Baskets)
            baskets.Add(Basket(basket));

        var introduction = new SortingTaskIntroduction();
        var tutorial = new SortingTaskTutorial();
        task.With(
            new SortingTaskConfiguration { InactiveItemTransform = parking, FinalizationDuration = 3 },
            new SortingTask { ShowHideGOs = [tray, baskets] },
            new SortingTaskInitializator(),
            introduction,
            new SortingTaskFinalization(),
            new SortingTaskHints(),
            tutorial,
            new SortingTaskSfx
            {
                OnItemDragStart = new() { SoundEffect = Screens.Art.Sound("pick-up") },
                OnItemReleasedOverCorrectTargetZone = new() { SoundEffect = Screens.Art.Sound("right"), ItemEffect = Effects.Sparkle },
                OnItemRealeasedOverWrongTargetZone = new() { SoundEffect = Screens.Art.Sound("wrong") },
            },
            tray,
            baskets);
        return (introduction, tutorial);
    }

    /// <summary>A cream tray behind the places, which are as large in the world as the room a picture has in them.</summary>
    internal static SceneObject Tray<TPlace>(IReadOnlyList<Vector2> places, float placeSize, int order, Component bar, Func<TPlace> place)
        where TPlace : Component
    {
        var (left, right) = (places.Min(at => at.X), places.Max(at => at.X));
        var middle = new Vector2((left + right) / 2, places[0].Y);
        var tray = new SceneObject("Tray", bar, new ShapeRenderer
        {
            Size = new(right - left + (placeSize * 1.25f), placeSize * 1.25f),
            CornerRadius = placeSize * 0.4f,
            Color = Palette.Cream.WithAlpha(0.85f),
            SortingOrder = order,
        })
        { LocalPosition = new(middle, 0) };
        foreach (var at in places)
        {
            tray.Add(new SceneObject("Place", place())
            {
                LocalPosition = new(at - middle, 0),
                LocalScale = new(placeSize, placeSize, 1),
            });
        }

        return tray;
    }

    private static SceneObject Basket(BookSortingBasket basket)
    {
        var group = new SortingTaskItemGroup();
        var items = new SceneObject($"{basket.Picture.Name} items", group);
        foreach (var item in basket.Items)
            items.Add(Item(item));

        var body = new SceneObject("Body", new SpriteRenderer(basket.Picture) { SortingOrder = BasketOrder });
        if (basket.Sign is { } sign)
        {
            body.Add(new SceneObject("Sign", new SpriteRenderer(sign) { SortingOrder = BasketOrder + 1 })
            {
                LocalPosition = new(0, -basket.Picture.Size.Y * 0.18f, 0),
            });
        }

        // The glow is a pulse that comes back to rest, so a sorted picture resting in the basket does not keep it lit.
        body.Add(new Animator()
            .On("ShowHint", Clips.Pulse(body))
            .On(nameof(ESortingTaskEventType.DraggedItemReleaseOverCorrectTargetZone), Clips.Bounce(body, 0.2f))
            .On(nameof(ESortingTaskEventType.TaskFinalizationStart), Clips.Bounce(body, 0.4f))
            .While(SortingTaskTargetZoneAnimator.ParameterName_DraggedOverCorrectTargetZone, Clips.Pulse(body, 0.1f, beats: 1)));
        var zone = new SceneObject(
            basket.Picture.Name,
            new SortingTaskTargetZone { ItemGroup = group },
            new BoxCollider { Size = basket.Picture.Size * 0.9f, IsTrigger = true },
            new SortingTaskTargetZoneAnimator(),
            body)
        { LocalPosition = new(basket.At, 0) };
        return new SceneObject(basket.Picture.Name, zone, items);
    }

    private static SceneObject Item(BookPicturePlace place)
    {
        var body = new SceneObject("Body", new SpriteRenderer(place.Picture) { SortingOrder = BasketOrder + 10 + place.Order });
        body.Add(new Animator()
            .On("ShowHint", Clips.Pulse(body, 0.25f))
            .On(nameof(ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone), Clips.Wobble(body))
            .On(nameof(ESortingTaskEventType.OnItemClick), Clips.Bounce(body))
            .On(nameof(ESortingTaskEventType.TaskFinalizationStart), Clips.Bounce(body, 0.5f))
            .While(SortingTaskItemAnimator.ParameterName_IsDragged, Clips.Lift(body)));
        return new SceneObject(
            place.Picture.Name,
            new SortingTaskItem(),
            new BoxCollider { Size = place.Picture.Size, IsTrigger = true },
            new SortingTaskItemAnimator(),
            new SortingTaskItemSpriteOrderInLayerController(),
            body)
        { LocalPosition = new(place.At, 0), LocalAngle = place.Turn };
    }
}
