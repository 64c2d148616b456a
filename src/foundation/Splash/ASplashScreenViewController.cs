namespace Velmo.UI.SplashScreen;

/// <summary>What a <see cref="SplashScreen"/> shows.</summary>
public interface ISplashScreenViewController
{
    float MinimalDuration { get; }

    bool IsFinalizationDone { get; }

    void Show();

    /// <summary>Starts the closing animation, which the splash waits for.</summary>
    void ShowFinalization();
}

/// <summary>A splash view that by default has no closing animation.</summary>
public abstract class ASplashScreenViewController : Component, ISplashScreenViewController
{
    public float MinimalDuration { get; set; }

    public virtual bool IsFinalizationDone => true;

    public abstract void Show();

    public virtual void ShowFinalization()
    {
    }
}
