using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The outline of a colouring page, which lies over the canvas, and the regions between its lines.</summary>
public sealed class GEColoringBookForeground : Singleton<GEColoringBookForeground>
{
    private const float WarmUpStep = 0.2f;

    public required QuadRenderer MeshRenderer { get; init; }

    public GEMaskTexturesSet MaskTexturesSet { get; } = new();

    public Texture? Texture
    {
        get => MeshRenderer.Material.MainTexture;
        set => MeshRenderer.Material.MainTexture = value;
    }

    public Texture? ForegroundTexture => GraphicsEditor.Required.ColoringBookForeground;

    /// <summary>The region round a point of the canvas, which is found only once. Null for a point on a line.</summary>
    public GEMaskTexture? GetMaskTexture(Vector2 texPos)
    {
        if (MaskTexturesSet.Get(texPos) is { } known)
            return known;

        var mask = ForegroundTexture is { } outline ? ColoringBookUtils.Required.CreateMask(outline, texPos) : null;
        if (mask is not null)
            MaskTexturesSet.Add(mask);

        return mask;
    }

    /// <summary>Finds the regions at a grid of twelve points, and so the large ones, before the child has to wait for them.</summary>
    public void CreateMasks()
    {
        for (var column = 1; column <= 4; column++)
        {
            for (var row = 1; row <= 3; row++)
                GetMaskTexture(new Vector2(column, row) * WarmUpStep);
        }
    }

    public void Clear()
    {
        Log.Info("GEColoringBookForeground -> Clear textures");
        MaskTexturesSet.Clear(clearMemory: true);
    }

    protected override void OnDestroyed() => Clear();
}
