namespace Velmo.EditorTools;

/// <summary>Marks an object as a frame for its author. It has no behaviour.</summary>
public sealed class FrameGizmo : Component;
