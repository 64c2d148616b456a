using Velmo.Audio;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Screens;

/// <summary>The ring of category cards, which can be dragged from anywhere on the screen.</summary>
internal static class Carousel
{
    public static SceneObject Build(IEnumerable<ActivityMetaGroup> categories)
    {
        var cards = new SceneObject("Cards").Stretched();

        // Neighbours stand 440 from the middle at 1280x800, and stay whole and apart from 4:3 to 16:9.
        var neighbour = new SceneObject("Neighbour").At(new Vector2(0.78f, 0.5f), x: 82);
        var ring = new CategoryHorizontalListView { ItemRoot = cards, SecondaryItemPosition = neighbour, AutoScrollSpeed = 10 };
        foreach (var category in categories)
            cards.Add(Card(category, ring));

        return new SceneObject("Carousel", new Panel(Color.Clear), ring, neighbour, cards).Stretched();
    }

    private static SceneObject Card(ActivityMetaGroup category, CategoryHorizontalListView ring)
    {
        // A title of two lines takes its room from the picture.
        var picture = new SceneObject("Picture", new Panel(Palette.Cream, 34), new Picture(category.Icon)).Sized(376, 0).Flexible();
        var title = Paragraph(out var label, new TextStyle(58, Bold: true) { Wraps = true, MaxLines = 2 }, Color.White);
        label.Text = category.Title;
        var face = RimmedFace(Catalogue.SwatchOf(category), cornerRadius: 62, rim: 10, edge: 9).With(
            new SceneObject("Column", new ColumnLayout { Spacing = 12 }).Stretched(left: 36, top: 37, right: 36, bottom: 20)
                .With(picture, title));

        return new SceneObject(
            category.Id,
            new Panel(Color.Clear),
            new CategoryHorizontalListViewItem { ActivityMetaGroup = category },
            new PressFeedback(face) { Sound = EUISoundEffectType.SELECT, Squash = new(0.98f, 0.96f) },
            new Handle(ring),
            face).Sized(450, 490);
    }

    /// <summary>A card that answers a press keeps it from the ring, which must still be draggable by its cards.</summary>
    private sealed class Handle(CategoryHorizontalListView ring) : Component, IPressHandler, IReleaseHandler
    {
        public void OnPointerDown(Pointer pointer) => ring.OnPointerDown(pointer);

        public void OnPointerUp(Pointer pointer) => ring.OnPointerUp(pointer);
    }
}
