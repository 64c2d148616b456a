/*
 * Supplies the ready-made strategies for a copy's position, rotation, scale and template. The
 * spawner asks a strategy anew for each copy, so the random ones draw again every time while the
 * constant ones repeat what they were built with. The classes only hold their constructor
 * arguments, so one instance can serve several spawns.
 */
namespace Velmo.Spawner;

public sealed partial class SpawnParameters
{
    public sealed class PointPosition(Vector3 position) : APosition
    {
        public override Vector3 GetPosition() => position;
    }

    /// <summary>Follows the object as it moves.</summary>
    public sealed class TransformPosition(SceneObject transform) : APosition
    {
        public override Vector3 GetPosition() => transform.Position;
    }

    public sealed class BoxPosition(Vector3 point1, Vector3 point2) : APosition
    {
        /// <summary>
        /// Both positions are read once, here, so the box stays where it was when the objects move
        /// later.
        /// </summary>
        public BoxPosition(SceneObject transform1, SceneObject transform2)
            : this(transform1.Position, transform2.Position)
        {
        }

        public override Vector3 GetPosition() => Chance.InBox(point1, point2);
    }

    /// <summary>On the surface of the sphere.</summary>
    public sealed class SpherePosition(Vector3 position, float radius) : APosition
    {
        /// <summary>
        /// The centre is read once, so the sphere does not follow the object.
        /// </summary>
        public SpherePosition(SceneObject transform, float radius)
            : this(transform.Position, radius)
        {
        }

        /// <summary>
        /// No random factor shortens the radius, which is what keeps the points off the inside.
        /// </summary>
        public override Vector3 GetPosition() => position + (Chance.Direction * radius);
    }

    public sealed class ConstantRotation(Vector3 rotation) : ARotation
    {
        public override Vector3 GetRotation() => rotation;
    }

    public sealed class RandomRotation(Vector3 rot1, Vector3 rot2) : ARotation
    {
        public override Vector3 GetRotation() => Chance.InBox(rot1, rot2);
    }

    public sealed class ConstantScale(Vector3 scale) : AScale
    {
        public override Vector3 GetScale() => scale;
    }

    public sealed class RandomScale(Vector3 scaleFrom, Vector3 scaleTo) : AScale
    {
        /// <summary>
        /// Each axis is drawn on its own, so the copy's proportions can vary.
        /// </summary>
        public override Vector3 GetScale() => Chance.InBox(scaleFrom, scaleTo);
    }

    /// <summary>One random value serves all three axes.</summary>
    public sealed class RandomScaleLinear(Vector3 scaleFrom, Vector3 scaleTo) : AScale
    {
        /// <summary>
        /// From (1, 1, 1) to (2, 4, 1), a draw of 0.5 gives (1.5, 2.5, 1).
        /// </summary>
        public override Vector3 GetScale() => Vector3.Lerp(scaleFrom, scaleTo, Chance.Value);
    }

    public sealed class SinglePrototype(ITemplate prototype) : APrototype
    {
        public override ITemplate GetPrototype() => prototype;
    }

    public sealed class RandomFromListPrototype(IReadOnlyList<ITemplate> prototypes) : APrototype
    {
        public override ITemplate GetPrototype() => Chance.Pick(prototypes);
    }

    public sealed class RandomFromProviderPrototype(IPrototypesProvider provider) : APrototype
    {
        public override ITemplate GetPrototype() => provider.GetRandom();
    }
}
