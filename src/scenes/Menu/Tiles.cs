using Velmo.Joyloft.App.MainMenu;

namespace Velmo.Joyloft.Screens;

/// <summary>The tiles of a group's dialog.</summary>
internal static class Tiles
{
    public static readonly Vector2 Size = new(280, 244);

    public static ITemplate Activity { get; } = Of(() => new ActivityMetaView());

    /// <summary>For the graphics editor's activities, whose view may show the child's own picture instead of the icon.</summary>
    public static ITemplate GraphicsEditor { get; } = Of(() => new ActivityGEMetaView());

    public static ITemplate Group { get; } = Of(() => new ActivityMetaGroupView());

    /// <summary>Gives a tile its place's colour and, in a crowded dialog, a smaller size.</summary>
    public static void Dress(SceneObject tile, Color ground, float scale)
    {
        var card = tile.Children[0].Scaled(scale);
        card.Children[0].GetAll<Panel>()[^1].Color = ground;
    }

    private static Template Of(Func<ACatalogueView> createView) => new("Tile", () =>
    {
        var face = TileFace(Color.White, out var picture, out var caption);
        var view = createView();
        (view.IconImage, view.TitleText) = (picture, caption);
        var card = new SceneObject("Card", face).Sized(Size.X, Size.Y);
        return new SceneObject("Tile", new Panel(Color.Clear), view, new PressFeedback(face), card).Sized(Size.X, Size.Y);
    });
}
