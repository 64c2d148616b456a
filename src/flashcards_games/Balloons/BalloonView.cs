using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.Balloons;

public sealed class BalloonViewOnClickEvent : Signal<ABalloonView>;

/// <summary>A balloon that carries a picture. How it moves, and what becomes of it when tapped, is up to its template.</summary>
public abstract class ABalloonView : Component
{
    public BalloonViewOnClickEvent Clicked { get; } = [];

    public abstract BalloonImage? BalloonImage { get; set; }

    public abstract void Refresh();
}

/// <summary>A balloon of two sprites, drawn over the balloons that came before it.</summary>
public sealed class BalloonView : ABalloonView
{
    private Vector3? unfittedScale;

    public required SpriteRenderer BalloonBodySpriteRenderer { get; init; }

    public required SpriteRenderer BallonImageRenderer { get; init; }

    /// <summary>Its local scale is the box that the picture covers.</summary>
    public required SceneObject BalloonImageFrame { get; init; }

    public override BalloonImage? BalloonImage
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public override void Refresh()
    {
        var picture = BallonImageRenderer.Owner;
        unfittedScale ??= picture.LocalScale;
        BallonImageRenderer.Sprite = BalloonImage?.Image;
        if (BallonImageRenderer.Sprite is { } sprite)
            picture.LocalScale = unfittedScale.Value * GamePicture.ScaleToCover(sprite, BalloonImageFrame.LocalScale);

        var layer = BalloonsController.Required.NextBalloonViewLayerIndex;
        (BalloonBodySpriteRenderer.SortingOrder, BallonImageRenderer.SortingOrder) = (2 * layer, (2 * layer) + 1);
    }

    /// <summary>For the template to bind to a tap.</summary>
    public void OnClick() => Clicked.Raise(this);
}
