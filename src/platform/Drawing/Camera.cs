using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Looks at the world straight on, without perspective, from its object's position.</summary>
public sealed class Camera : Component
{
    public const int AllLayers = -1;

    /// <summary>Where scenes put their cameras; smaller z is nearer.</summary>
    public const float Depth = -10;

    private static readonly ComponentList<Camera> All = new();

    private readonly List<(Renderer Renderer, float Z, int Index)> queue = [];
    private readonly Painter painter = new();

    /// <summary>The camera that draws the screen: the first that is enabled. One that only renders on demand is left disabled.</summary>
    public static Camera? Main => All.Current.Find(static camera => camera.IsLive);

    /// <summary>The main camera, for callers that cannot work without it. It is found even before its own creation hook has run.</summary>
    public static Camera Required =>
        All.Current.Find(static camera => camera.Enabled) ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float OrthographicSize { get; set => View.Change(ref field, value); } = 4;

    public Color Background { get; set => View.Change(ref field, value); } = Color.White;

    public int LayerMask { get; set => View.Change(ref field, value); } = AllLayers;

    /// <summary>The part of the world that fills the view.</summary>
    public Rect VisibleArea => Rect.Around(Owner.Position.XY, new Vector2(View.Aspect, 1) * 2 * OrthographicSize);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => VisibleArea.Min + (screenPoint / View.Size * VisibleArea.Size);

    public Vector2 WorldToScreen(Vector2 worldPoint) => (worldPoint - VisibleArea.Min) / VisibleArea.Size * View.Size;

    /// <summary>
    /// Clears the target to <see cref="Background"/>, which may be transparent, and draws the world into it. Widgets are left out.
    /// </summary>
    public void Render(RenderTarget target) => Draw(target.BeginDrawing(), SKRect.Create(target.Width, target.Height));

    internal void Draw(SKCanvas canvas, SKRect viewport)
    {
        queue.Clear();
        Enqueue(Stage.KeptRoot);
        Enqueue(Stage.SceneRoot);
        queue.Sort(static (a, b) => (a.Renderer.SortingOrder, b.Z, a.Index).CompareTo((b.Renderer.SortingOrder, a.Z, b.Index)));

        if (queue is not [{ Renderer: Backdrop { Sprite: not null } }, ..])
            canvas.Clear(Background.ToSkia());

        var pixelsPerUnit = viewport.Height / (2 * OrthographicSize);
        painter.Viewport = viewport;
        painter.Begin(
            canvas,
            Matrix3x2.CreateTranslation(-Owner.Position.XY)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(viewport.MidX, viewport.MidY));
        foreach (var entry in queue)
            entry.Renderer.DrawPlaced(painter);
    }

    private void Enqueue(SceneObject at)
    {
        if (!at.IsActive || at.Get<Canvas>() is not null)
            return;

        for (var i = 0; i < at.Components.Count; i++)
        {
            if (at.Components[i] is Renderer { IsLive: true } renderer && (LayerMask & (1 << at.Layer)) != 0)
                queue.Add((renderer, at.Position.Z, queue.Count));
        }

        for (var i = 0; i < at.Children.Count; i++)
            Enqueue(at.Children[i]);
    }
}
