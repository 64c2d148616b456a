/*
 * Caches region masks, so that GEColoringBookForeground can look a point up here before it floods
 * the outline again.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The regions found so far, oldest first.</summary>
public sealed class GEMaskTexturesSet
{
    public List<GEMaskTexture> MaskTextures { get; } = [];

    /// <summary>All four edges count as inside.</summary>
    public bool IsInRect(Vector2 point, Vector4 bounds) =>
        point.X >= bounds.X && point.Y >= bounds.Y && point.X <= bounds.Z && point.Y <= bounds.W;

    /// <summary>
    /// The boxes of different regions can overlap, so the mask's own pixel decides after the cheap
    /// box test.
    /// </summary>
    public GEMaskTexture? Get(Vector2 point) => MaskTextures.Find(mask => IsInRect(point, mask.Position) && mask.IsOpaqueAt(point));

    public void Add(GEMaskTexture mask) => MaskTextures.Add(mask);

    public void Remove(GEMaskTexture mask, bool clearMemory)
    {
        MaskTextures.Remove(mask);
        if (clearMemory)
            mask.FreeTexture();
    }

    public void Clear(bool clearMemory)
    {
        // The textures are freed while the list still holds the masks.
        if (clearMemory)
            MaskTextures.ForEach(mask => mask.FreeTexture());

        MaskTextures.Clear();
    }
}
