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
internal sealed record BookSortingNode(
    string Id,
    IReadOnlyList<BookPicturePlace> Pictures,
    BookTaskPrompt Prompt,
    BookTaskArt Art,
    IReadOnlyList<BookSortingBasket> Baskets,
    IReadOnlyList<Vector2> Places,
    float PlaceSize,
    Vector2? Look = null)
    : BookTrayTaskNode(Id, Pictures, Prompt, Art, Places, PlaceSize, Look)
{
    private const int BasketOrder = 30;

    protected override (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task, SceneObject art)
    {
        var (parking, tray, baskets) =
            TrayAndPictures<SortingTaskSelectionBarPlace>(task, new SortingTaskSelectionBar(), "Baskets", Baskets.Select(Basket));
        var introduction = new SortingTaskIntroduction();
        var tutorial = new SortingTaskTutorial();
        task.With(
            new SortingTaskConfiguration { InactiveItemTransform = parking, FinalizationDuration = FinalizationSeconds },
            new SortingTask { ShowHideGOs = [art, tray, baskets] },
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
