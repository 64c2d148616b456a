namespace Velmo.Platform;

/// <summary>
/// Starts making the pixels of a new scene's drawings on other cores while the scene sets itself up, at the sizes at which its
/// camera will show them, so that its first frame need not: a drawing that fills the screen takes longer than a frame. The window
/// keeps the old scene's picture for a few frames more while they are being made. A drawing that the first frame shows at another
/// size after all is made then, as before.
/// </summary>
internal static class DrawingPreparation
{
    /// <summary>The most frames for which a new scene is not shown while its drawings are being made.</summary>
    private const int FramesHeld = 6;

    private static readonly List<Operation> Pending = [];
    private static long heldUntilFrame;

    /// <summary>Whether the new scene's first picture waits for drawings that other cores are still making.</summary>
    public static bool HoldsPicture
    {
        get
        {
            if (Pending.Count == 0)
                return false;

            for (var i = 0; i < Pending.Count; i++)
            {
                if (!Pending[i].IsDone && Time.Frame <= heldUntilFrame)
                    return true;
            }

            Pending.Clear();
            return false;
        }
    }

    public static void PrepareScene(SceneObject root)
    {
        heldUntilFrame = Time.Frame + FramesHeld;
        Pending.Clear();
        var camera = FindCamera(root);
        var pixelsPerUnit = camera is null ? 0 : View.Height / (2 * camera.OrthographicSize);
        Prepare(root, pixelsPerUnit);
    }

    private static void Prepare(SceneObject at, float pixelsPerUnit)
    {
        if (!at.IsActive || at.Get<Canvas>() is not null)
            return;

        foreach (var component in at.Components)
        {
            switch (component)
            {
                case Backdrop { Enabled: true, Sprite.Texture: DrawnTexture drawing }:
                    var cover = new Rect(0, 0, View.Width, View.Height).Cover(drawing.Size);
                    Note(drawing.Prepare(MathF.Ceiling(cover.Width - 0.01f), exactly: true));
                    break;
                case SpriteRenderer { Enabled: true, Sprite: { Texture: DrawnTexture drawing } sprite } renderer when pixelsPerUnit > 0:
                    var area = Rect.Around(Vector2.Zero, renderer.FitInto ?? sprite.Size).Fit(sprite.Size);
                    var placement = at.PlaneToWorld;
                    var scale = new Vector2(placement.M11, placement.M12).Length();
                    Note(drawing.Prepare(area.Width * scale * pixelsPerUnit * drawing.Width / sprite.Rect.Width));
                    break;
            }
        }

        foreach (var child in at.Children)
            Prepare(child, pixelsPerUnit);
    }

    private static void Note(Operation? job)
    {
        if (job is not null)
            Pending.Add(job);
    }

    private static Camera? FindCamera(SceneObject at)
    {
        if (!at.IsActive)
            return null;

        if (at.Get<Camera>() is { Enabled: true } camera)
            return camera;

        foreach (var child in at.Children)
        {
            if (FindCamera(child) is { } below)
                return below;
        }

        return null;
    }
}
