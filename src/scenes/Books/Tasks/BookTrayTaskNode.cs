namespace Velmo.Joyloft.Screens;

/// <summary>
/// A task page whose pictures wait in a tray for the child to drag them: the sorting page and the shadows page. It builds what they
/// share, the tray, the place off the page where the pictures that the tray has no room for wait, and the holder of the pictures.
/// </summary>
/// <param name="Places">The middles of the tray's places, in world units.</param>
/// <param name="PlaceSize">The side of each place: the room a picture has there.</param>
internal abstract record BookTrayTaskNode(
    string Id, IReadOnlyList<BookPicturePlace> Pictures, BookTaskPrompt Prompt, BookTaskArt Art, IReadOnlyList<Vector2> Places,
    float PlaceSize, Vector2? Look)
    : BookTaskNode(Id, Pictures, Prompt, Art, Look)
{
    /// <summary>How long a solved page celebrates before it points to the next page.</summary>
    protected const float FinalizationSeconds = 3;

    private const int TrayOrder = 10;

    /// <summary>
    /// Adds the parking place to <paramref name="task"/>, and makes the tray, with <paramref name="bar"/> and a place component in
    /// each of its places, and the holder of <paramref name="pictures"/>; the kind puts these two on the task with its components.
    /// </summary>
    protected (SceneObject Parking, SceneObject Tray, SceneObject Pictures) TrayAndPictures<TPlace>(
        SceneObject task, Component bar, string name, IEnumerable<SceneObject> pictures)
        where TPlace : Component, new()
    {
        var parking = task.Add(new SceneObject("Parking") { LocalPosition = Parking });
        var holder = new SceneObject(name);
        foreach (var picture in pictures)
            holder.Add(picture);

        return (parking, Tray<TPlace>(bar), holder);
    }

    /// <summary>A cream tray behind the places, which are as large in the world as the room a picture has in them.</summary>
    private SceneObject Tray<TPlace>(Component bar)
        where TPlace : Component, new()
    {
        var (left, right) = (Places.Min(at => at.X), Places.Max(at => at.X));
        var middle = new Vector2((left + right) / 2, Places[0].Y);
        var tray = new SceneObject("Tray", bar, new ShapeRenderer
        {
            Size = new(right - left + (PlaceSize * 1.25f), PlaceSize * 1.25f),
            CornerRadius = PlaceSize * 0.4f,
            Color = Palette.Cream.WithAlpha(0.85f),
            SortingOrder = TrayOrder,
        })
        { LocalPosition = new(middle, 0) };
        foreach (var at in Places)
        {
            tray.Add(new SceneObject("Place", new TPlace())
            {
                LocalPosition = new(at - middle, 0),
                LocalScale = new(PlaceSize, PlaceSize, 1),
            });
        }

        return tray;
    }
}
