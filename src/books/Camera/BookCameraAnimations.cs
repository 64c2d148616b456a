/*
 * Moves the camera while one view gives way to another. Each animation is a routine that yields a
 * Wait per frame, so its work is spread over frames and stops where the caller stops pulling it.
 * The scroll takes both framings from BookCameraUtils, blends between them, and leaves the final
 * pose to the same helper.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Waits a frame and moves nothing.</summary>
public sealed class BookViewCameraMoveAnimation : ABookViewAnimation
{
    public override IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config)
    {
        yield return Wait.Frame;
    }
}

/// <summary>Slides the camera from one view's framing to the other's, with both views on screen.</summary>
public sealed class BookViewCameraScrollAnimation : ABookViewTransitionAnimation
{
    public float Duration { get; set; } = 0.5f;

    public override bool AnimationControlsViewsLifeCycle => false;

    public override IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config)
    {
        var utils = BookCameraUtils.Instance;
        // A missing view has no framing, so the other view's scene lends its own and the slide
        // still has two ends.
        var from = utils.GetCameraParameters(src) ?? utils.GetCameraParameters(dst?.Scene);
        var to = utils.GetCameraParameters(dst) ?? utils.GetCameraParameters(src?.Scene);
        if (from is null || to is null || to.TargetCamera is not { } camera)
            yield break;

        var (start, end) = (from.CameraPositionTransform, to.CameraPositionTransform);
        // Both sizes are worked out once, for the screen as it is at the start.
        var (startSize, endSize) = (from.AdjustedOrtographicSize, to.AdjustedOrtographicSize);
        for (var t = 0f; t < Duration;)
        {
            // Time is added before the blend, so the first frame already moves: with a Duration of
            // 0.5 and a delta of 0.1, k starts at 0.2, and the clamp stops it at 1.
            t += Time.Delta;
            var k = Math.Clamp(t / Duration, 0, 1);
            camera.Owner.Position = Vector3.Lerp(from.CameraPosition, to.CameraPosition, k);
            if (start is not null && end is not null)
            {
                camera.Owner.LocalScale = Vector3.Lerp(start.LocalScale, end.LocalScale, k);
                camera.Owner.Rotation = Quaternion.Normalize(Quaternion.Lerp(start.Rotation, end.Rotation, k));
            }

            camera.OrthographicSize = float.Lerp(startSize, endSize, k);
            yield return Wait.Frame;
        }

        // Sets the exact end pose with a size worked out afresh; with a Duration of zero the loop
        // is skipped and this alone moves the camera.
        utils.ApplyCameraParameters(camera, to);
    }
}
