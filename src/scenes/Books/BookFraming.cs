using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// How books frame their pictures. Everything that matters on a page lies in its zone, the 4:3 middle of its picture less the
/// top and bottom sixteenth: a 4:3 window shows the zone's width, and a wider one its height, so that it sees the page larger
/// instead of more sky.
/// </summary>
internal static class BookFraming
{
    public const int BackdropOrder = -100;

    /// <summary>The layer of a scene's backdrop, which stays while its pages come and go, and which a task page's photograph leaves out.</summary>
    public const int BackdropLayer = 1;

    /// <summary>How long a page takes to fade in or out.</summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>The fades' curve: they are short enough that easing them shows no difference.</summary>
    public static readonly Curve Linear = Curve.Straight((0, 0), (1, 1));

    /// <summary>Half the height that a page shows, in world units: a unit is 100 pixels at 1280x800.</summary>
    private const float HalfHeight = 4;

    /// <summary>A framing centred on <paramref name="look"/> in <paramref name="holder"/>'s space, on an object of its own there.</summary>
    public static BookCameraParameters Around(SceneObject holder, Vector2 look)
    {
        var framing = new BookCameraParameters
        {
            UseDefault = false,
            UseActiveZone = true,
            OrthographicSize = HalfHeight,
            ActiveZoneFrameSize = new(16 / 9f, 1),
            ActiveZoneSize = new(4 / 3f, 7 / 8f),
        };
        holder.Add(new SceneObject("Framing", framing) { LocalPosition = new(look, 0) });
        return framing;
    }
}
