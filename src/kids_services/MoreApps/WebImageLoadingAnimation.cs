namespace Velmo.Kids.MoreApps;

/// <summary>What a <see cref="WebImage"/> shows while it waits: a component on the same object.</summary>
public interface IWebImageLoadingAnimation
{
    void StartAnimation();

    void StopAnimation();
}

/// <summary>A turning icon.</summary>
public sealed class WebImageLoadingAnimation : Component, IWebImageLoadingAnimation
{
    public required Picture LoadingIcon { get; init; }

    /// <summary>In degrees a second, anticlockwise.</summary>
    public float RotationSpeed { get; set; } = 250;

    public void StartAnimation() => LoadingIcon.Enabled = true;

    public void StopAnimation() => LoadingIcon.Enabled = false;

    protected override void OnFrame()
    {
        if (LoadingIcon.Enabled)
            LoadingIcon.Owner.LocalAngle += RotationSpeed * Time.Delta;
    }
}

public sealed class WebImageLoadingAnimationEmpty : IWebImageLoadingAnimation
{
    public void StartAnimation()
    {
    }

    public void StopAnimation()
    {
    }
}
