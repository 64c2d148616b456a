namespace Velmo.Joyloft.App.Intro;

/// <summary>Start-up work that is done within one frame of the intro.</summary>
public abstract class AInitializationTask : Component
{
    public virtual string? Description => null;

    public abstract void Run();
}

/// <summary>Start-up work that the intro waits for.</summary>
public abstract class AInitializationAsyncTask : Component
{
    public virtual string? Description => null;

    public abstract IEnumerable<Wait> Run();
}

/// <summary>Only takes time, for trying out the progress bar.</summary>
public sealed class DummyInitializationAsyncTask : AInitializationAsyncTask
{
    public float Duration { get; set; } = 5;

    public override IEnumerable<Wait> Run()
    {
        for (var elapsed = 0f; elapsed < Duration; elapsed += Time.Delta)
            yield return Wait.EndOfFrame;
    }
}
