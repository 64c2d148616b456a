namespace Velmo.Platform;

/// <summary>A scene loading in the background. It holds at <see cref="Loaded"/> until its activation is allowed.</summary>
public sealed class SceneLoad : Operation
{
    public const float Loaded = 0.9f;

    private readonly long startFrame = Time.Frame;
    private readonly bool isInBackground;
    private bool isDone;

    internal SceneLoad(int sceneIndex, bool isInBackground) => (SceneIndex, this.isInBackground) = (sceneIndex, isInBackground);

    public bool AllowActivation { get; set; } = true;

    public override bool IsDone => isDone;

    public override float Progress => isDone ? 1 : Time.Frame > startFrame ? Loaded : 0;

    internal int SceneIndex { get; }

    /// <summary>A background load leaves its owner a whole frame in which to see it loaded.</summary>
    internal bool IsReady => !isInBackground || (AllowActivation && Time.Frame > startFrame + 1);

    internal void Finish() => isDone = true;
}
