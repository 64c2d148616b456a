namespace Velmo.Platform;

/// <summary>The part of the window that the app is seen in. Screen points are its pixels, from the bottom left.</summary>
public static class View
{
    /// <summary>The height that screens are laid out for, and that the sizes of pictures refer to.</summary>
    public const int DesignHeight = 800;

    private const float NarrowestAspect = 4f / 3;
    private const float WidestAspect = 16f / 9;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = DesignHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => Width / (float)Height;

    /// <summary>Whether the window still shows the old scene, as the new scene's drawings are still being made on other cores.</summary>
    public static bool HoldsOldPicture => DrawingPreparation.HoldsPicture;

    /// <summary>Pixels to one design pixel.</summary>
    public static float Scale => Height / (float)DesignHeight;

    /// <summary>The part that no notch or rounded corner hides, which in a window is all of it.</summary>
    public static Rect SafeArea { get; internal set; } = new(0, 0, 1280, DesignHeight);

    /// <summary>Pixels to the inch.</summary>
    public static float Density { get; internal set; } = 96;

    internal static (int Width, int Height) WindowSize { get; private set; } = (1280, DesignHeight);

    /// <summary>The width of the bar at the left of the view and the height of the one above it.</summary>
    internal static (int Left, int Top) Bars => ((WindowSize.Width - Width) / 2, (WindowSize.Height - Height) / 2);

    /// <summary>True when the whole view must be drawn again.</summary>
    internal static bool NeedsDrawing { get; set; }

    /// <summary>Render targets that were drawn into since the last picture, each of which knows the part of the view it shows in.</summary>
    internal static List<RenderTarget> ChangedTargets { get; } = [];

    /// <summary>What else changed since the last picture, in view pixels from the bottom left.</summary>
    internal static Rect? ChangedPart { get; set; }

    internal static bool HasChanges => NeedsDrawing || ChangedTargets.Count > 0 || ChangedPart is not null;

    internal static void Invalidate() => NeedsDrawing = true;

    internal static void NoteChange(RenderTarget target)
    {
        if (!ChangedTargets.Contains(target))
            ChangedTargets.Add(target);
    }

    /// <summary>Asks for a drawing of this part of the view alone, in its pixels from the bottom left.</summary>
    internal static void NoteChange(Rect part) => ChangedPart = ChangedPart?.Union(part) ?? part;

    /// <summary>
    /// The whole pixels that a drawing within this box of view points can touch: filtering reaches a pixel beyond it, and smooth
    /// edges another.
    /// </summary>
    internal static Rect PixelsAround(Vector2 low, Vector2 high) =>
        Rect.Between(new(MathF.Floor(low.X), MathF.Floor(low.Y)), new(MathF.Ceiling(high.X), MathF.Ceiling(high.Y))).Inset(-2);

    /// <summary>Sets a value that shows on the screen, and asks for a drawing if it is really new.</summary>
    internal static bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        Invalidate();
        return true;
    }

    /// <summary>A window without an area, as when it is minimised, leaves the view as it was.</summary>
    internal static void FitWindow(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        WindowSize = (width, height);
        Width = Math.Min(width, (int)MathF.Ceiling(height * WidestAspect));
        Height = Math.Min(height, (int)MathF.Ceiling(width / NarrowestAspect));
        SafeArea = new Rect(Vector2.Zero, Size);
        Invalidate();
    }

    /// <summary>From window pixels, which run down from the top left.</summary>
    internal static Vector2 FromWindow(Vector2 point) => new(point.X - Bars.Left, Height - (point.Y - Bars.Top));
}
