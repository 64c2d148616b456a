/*
 * Fades a logo in by raising its alpha with the time passed since Show, then restores the colour
 * it started with.
 */
namespace Velmo.UI.SplashScreen;

/// <summary>A splash view that fades a logo in.</summary>
public sealed class SplashScreenLogoViewController : ASplashScreenViewController
{
    public required Graphic Logo { get; init; }

    public float LogoFadeInDuration { get; set; } = 0.3f;

    public override void Show() => StartRoutine(FadeIn());

    private IEnumerable<Wait> FadeIn()
    {
        var (start, color) = (Time.Now, Logo.Color);
        Logo.Owner.IsActive = true;
        while (Time.Now - start < LogoFadeInDuration)
        {
            // With the default 0.3 s, the alpha is 0.5 after 0.15 s.
            Logo.Color = color.WithAlpha((float)(Time.Now - start) / LogoFadeInDuration);
            yield return Wait.EndOfFrame;
        }

        Logo.Color = color;
    }
}
