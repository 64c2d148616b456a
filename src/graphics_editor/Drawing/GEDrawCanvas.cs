using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The quad on which the canvas is seen.</summary>
public sealed class GEDrawCanvas : Singleton<GEDrawCanvas>
{
    public required QuadRenderer MeshRenderer { get; init; }

    public Texture? Texture
    {
        get => MeshRenderer.Material.MainTexture;
        set => MeshRenderer.Material.MainTexture = value;
    }
}
