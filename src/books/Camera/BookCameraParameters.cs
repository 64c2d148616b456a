namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>
/// How a book, scene or view frames the picture: where the camera stands and how much it shows, optionally so that a chosen
/// rectangle stays whole at any shape of screen.
/// </summary>
public sealed class BookCameraParameters : Component
{
    public bool UseDefault { get; set; } = true;

    public bool UseActiveZone { get; set; }

    /// <summary>The framed area in zone units; its height matches twice the orthographic size.</summary>
    public Vector2 ActiveZoneFrameSize { get; set; } = new(1, 0.6f);

    /// <summary>What must stay visible, in the same units.</summary>
    public Vector2 ActiveZoneSize { get; set; } = new(0.8f, 0.45f);

    public Camera? TargetCamera { get => field ?? BookMainCamera.Camera; set; }

    public SceneObject? CameraPositionTransform { get => field ?? (HasOwner ? Owner : null); set; }

    public Vector3 CameraPositionShift { get; set; } = new(0, 0, -10);

    public Vector3 CameraPosition => (CameraPositionTransform?.Position ?? Vector3.Zero) + CameraPositionShift;

    /// <summary>Only orthographic framing is drawn; a perspective one keeps its field of view for the books that name it.</summary>
    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5;

    public float FieldOfView { get; set; } = 60;

    public float AdjustedOrtographicSize => AdjustedFor(View.Width, View.Height);

    /// <summary>For a screen of that many pixels. A zone of no size, or a screen of none, keeps the plain size.</summary>
    public float AdjustedFor(int screenWidth, int screenHeight)
    {
        var (zone, frame) = (ActiveZoneSize, ActiveZoneFrameSize);
        if (!UseActiveZone)
            return OrthographicSize;
        if (zone.X <= 0 || zone.Y <= 0 || frame.Y <= 0 || screenWidth <= 0 || screenHeight <= 0)
        {
            Log.Error($"BookCameraParameters {Owner.Name}: an active zone of {zone} in a frame of {frame} cannot be kept on a screen "
                + $"of {screenWidth}x{screenHeight}");
            return OrthographicSize;
        }

        var aspect = screenHeight / (float)screenWidth;
        return aspect < zone.Y / zone.X
            ? OrthographicSize * zone.Y / frame.Y
            : OrthographicSize * zone.X * aspect / frame.Y;
    }
}
