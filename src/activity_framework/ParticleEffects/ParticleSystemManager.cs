/*
 * Replaces an effect's start colours with a single one.
 */
namespace Velmo.Sfx;

/// <summary>Recolours the particle effect on its object.</summary>
public sealed class ParticleSystemManager : Component
{
    public ParticleSystem ParticleSystem => field ??= Owner.Require<ParticleSystem>();

    public void SetStartColor(Color color, bool setInChildren)
    {
        // The search below runs at every call, so effects added in the meantime are recoloured
        // too.
        foreach (var system in setInChildren ? Owner.FindAllBelow<ParticleSystem>() : [ParticleSystem])
            system.StartColors = [color];
    }
}
