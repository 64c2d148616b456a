namespace Velmo.Joyloft.Screens;

/// <summary>The two ways of hiding a picture, each with the clip that brings it out. Reversed, the clip hides it again.</summary>
internal static class MemoryFigures
{
    /// <summary>A card that turns over. It starts face up.</summary>
    public static (SceneObject Figure, AnimationClip Show) Card(Sprite picture, Sprite backPicture)
    {
        var front = new SceneObject("Front", new SpriteRenderer(Art.Sprite("memory/card")), new SpriteRenderer(picture));
        var back = new SceneObject("Back", new SpriteRenderer(backPicture)).Inactive();
        var card = new SceneObject("Card", front, back);
        return (card, Clips.Flip(card, back, front));
    }

    /// <summary>Something that springs up behind its cover, while that ducks to its feet. It starts covered.</summary>
    public static (SceneObject Figure, AnimationClip Show) Covered(Sprite picture, Sprite coverPicture)
    {
        var front = new SceneObject("Front", new SpriteRenderer(picture));
        var cover = new SceneObject("Cover", new SpriteRenderer(coverPicture));
        var foot = -coverPicture.Size.Y / 2;
        var show = new AnimationClip(0.4f, t =>
        {
            var (risen, height) = (Ease.Overshoot(t), float.Lerp(1, 0.3f, Ease.InOut(t)));
            front.Scaled(float.Lerp(0.5f, 1.08f, risen)).Placed(0, float.Lerp(-0.3f, 0.16f, risen)).IsActive = t > 0;
            cover.Scaled(float.Lerp(0.65f, 1, height), height).Placed(0, foot * (1 - height));
        });
        show.Pose(0);
        return (new SceneObject("Hiding place", front, cover), show);
    }
}
