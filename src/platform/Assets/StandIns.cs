using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// What the content builder puts in a record for a picture or sound that it adds to the same bundle. A stand-in has the asset's
/// name, which is all that the record keeps of it, and nothing to draw or play.
/// </summary>
internal static class StandIn
{
    public static Sprite Picture(string name, int width, int height) => new(new NamedTexture(name, width, height)) { Name = name };

    public static AudioClip Sound(string name) => AudioClip.Named(name);

    private sealed class NamedTexture(string name, int width, int height) : Texture(width, height, name)
    {
        public override Pixels ReadPixels() => throw new NotSupportedException($"{Name} stands in for a picture.");

        internal override SKImage? ImageFor(float widthInPixels, bool exactly = false) => null;

        internal override void FreeGpuMemory()
        {
        }

        private protected override void FreeSource()
        {
        }
    }
}
