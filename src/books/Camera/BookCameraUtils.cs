/*
 * Decides which framing holds for a view or scene and writes it to a camera. The search climbs
 * from a view through its parents to the scene, then to the book's configuration, and ends at the
 * first level that does not use the default. Its result may be null, which ApplyCameraParameters
 * takes as leave to change nothing.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Finds the framing that holds for a scene or view, and puts a camera there.</summary>
public class BookCameraUtils
{
    public static BookCameraUtils Instance { get => field ??= new(); set; }

    public virtual void ApplyCameraParameters(BookCameraParameters? parameters)
    {
        if (BookMainCamera.Camera is { } camera)
            ApplyCameraParameters(camera, parameters);
    }

    /// <summary>The camera given is framed, not the parameters' own.</summary>
    public virtual void ApplyCameraParameters(Camera camera, BookCameraParameters? parameters)
    {
        if (parameters is null)
            return;

        // Null only when no transform was set and the parameters have no owner; the camera then
        // keeps its pose, but its size below is still set.
        if (parameters.CameraPositionTransform is { } place)
        {
            camera.Owner.Position = parameters.CameraPosition;
            camera.Owner.Rotation = place.Rotation;
            camera.Owner.LocalScale = place.LocalScale;
        }

        if (parameters.Orthographic)
            camera.OrthographicSize = parameters.AdjustedOrtographicSize;
    }

    public BookCameraParameters? GetCameraParameters(BookScene? scene) => scene is null
        ? null
        : scene.UseDefaultCameraParameters ? Book.Instance?.Configuration.CameraParameters : scene.CameraParameters;

    public BookCameraParameters? GetCameraParameters(BookView? view)
    {
        for (var item = view; item is not null; item = item.Parent)
        {
            // Opting out of the default ends the climb with whatever this view holds, without a
            // look at its parents.
            if (!item.UseDefaultCameraParameters)
                return item.CameraParameters;
            // The topmost view has no parent left to ask, so its scene decides, or the book
            // through it.
            if (item.Parent is null)
                return GetCameraParameters(item.Scene);
        }

        return null;
    }

    public BookCameraParameters? GetCameraParameters(BookTreeItemBase item) => item switch
    {
        BookView view => GetCameraParameters(view),
        BookScene scene => GetCameraParameters(scene),
        _ => null,
    };
}
