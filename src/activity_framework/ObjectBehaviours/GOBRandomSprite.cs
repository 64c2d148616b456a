namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Gives the sprite renderer on its object a random sprite before it is first seen.</summary>
public sealed class GOBRandomSprite : Component
{
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    protected override void OnFirstFrame() => Owner.Require<SpriteRenderer>().Sprite = Chance.Pick(Sprites);
}
