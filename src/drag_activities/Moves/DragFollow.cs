namespace Velmo.Joyloft.DragAndDrop;

/// <summary>How a dragged thing follows the finger: it grows back to its own size, and closes a share of the way in every frame.</summary>
public static class DragFollow
{
    /// <summary>The first finger on the screen, else the mouse, in the world at the given depth.</summary>
    public static Vector3 PointerInWorld(float z) => new(Camera.Required.ScreenToWorld(Input.Pointer.Position), z);

    /// <summary>Runs until <paramref name="isDragged"/> says no, which it asks before every step.</summary>
    /// <param name="moved">Follows the finger.</param>
    /// <param name="scaled">Grows back to <paramref name="scaleTo"/>: the same object, or one below it.</param>
    /// <param name="speed">The share of the way closed in a second; each frame closes <c>speed × frame time</c> of it.</param>
    public static IEnumerable<Wait> Run(
        SceneObject moved, SceneObject scaled, Func<bool> isDragged, Vector3 scaleTo, float scalingDuration, float z, float speed, MoveTiming timing) =>
        new Following(moved, scaled, isDragged).Start(scaleTo, scalingDuration, z, speed, timing);

    /// <summary>The follow of one dragged thing, kept by it and started anew at every pick-up.</summary>
    public sealed class Following(SceneObject moved, SceneObject scaled, Func<bool> isDragged) : Steps
    {
        private Vector3 scaleFrom;
        private Vector3 scaleTo;
        private float scalingDuration;
        private float z;
        private float speed;
        private MoveTiming timing;
        private float t;

        public Following Start(Vector3 scaleTo, float scalingDuration, float z, float speed, MoveTiming timing)
        {
            var run = Idle<Following>();
            (run.scaleTo, run.scalingDuration, run.z, run.speed, run.timing) = (scaleTo, scalingDuration, z, speed, timing);
            return run;
        }

        protected override void Begin() => (scaleFrom, t) = (scaled.LocalScale, 0);

        protected override bool Next(out Wait wait)
        {
            wait = Wait.EndOfFrame;
            if (!isDragged())
                return false;

            if (timing == MoveTiming.AdvanceThenSample)
                t += Time.Delta;

            scaled.LocalScale = t < scalingDuration ? Maths.Lerp(scaleFrom, scaleTo, t / scalingDuration) : scaleTo;
            if (timing == MoveTiming.SampleThenAdvance && t < scalingDuration)
                t += Time.Delta;

            moved.Position = Maths.Lerp(moved.Position, PointerInWorld(z), Time.Delta * speed);
            return true;
        }
    }
}
