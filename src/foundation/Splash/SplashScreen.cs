using Velmo.Common;

namespace Velmo.UI.SplashScreen;

/// <summary>Shows a view while the next scene loads, and lets that scene up once it is loaded and the view has had its time.</summary>
public sealed class SplashScreen : Singleton<SplashScreen>
{
    public bool RunOnStart { get; set; } = true;

    public float MinimalDuration { get; set; } = 1;

    public int SceneIndex { get; set; }

    /// <summary>Holds over <see cref="SceneIndex"/> unless it is empty.</summary>
    public string? SceneName { get; set; }

    public bool IsRunning { get; private set; }

    /// <summary>Taken from the same object when it is not set.</summary>
    public ISplashScreenSceneLoader SceneLoader { get => field ??= Owner.Require<ISplashScreenSceneLoader>(); set; }

    /// <summary>Taken from the same object when it is not set.</summary>
    public ISplashScreenViewController ViewController { get => field ??= Owner.Require<ISplashScreenViewController>(); set; }

    public void Run()
    {
        if (IsRunning)
            Log.Warning("Splashscreen is already running");
        else
            StartRoutine(ShowUntilLoaded());
    }

    protected override void OnFirstFrame()
    {
        if (RunOnStart)
            Run();
    }

    private IEnumerable<Wait> ShowUntilLoaded()
    {
        IsRunning = true;
        var start = Time.Now;
        if (string.IsNullOrEmpty(SceneName))
            SceneLoader.Load(SceneIndex);
        else
            SceneLoader.Load(SceneName);

        ViewController.Show();
        while (!SceneLoader.IsLoaded || Time.Now - start < Math.Max(MinimalDuration, ViewController.MinimalDuration))
            yield return Wait.EndOfFrame;

        ViewController.ShowFinalization();
        while (!ViewController.IsFinalizationDone)
            yield return Wait.EndOfFrame;

        SceneLoader.ActivateScene();
    }
}
