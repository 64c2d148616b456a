using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// Hands a material to a paint through Skia's C functions. The managed wrappers would make a dozen objects of garbage for
/// each use, and a brush stroke uses its material many times in a frame.
/// </summary>
internal static unsafe partial class MaterialBinding
{
    private const string Skia = "libSkiaSharp";

    /// <param name="quadToLocal">From the shader's coordinates to the canvas's.</param>
    /// <param name="widthInPixels">How wide the quad comes out, by which its textures choose their resolution.</param>
    public static void Bind(SKPaint paint, Material material, SKMatrix quadToLocal, float widthInPixels)
    {
        var shader = material.Shader;
        var numbers = stackalloc float[(shader.Effect.UniformSize / sizeof(float)) + 1];
        foreach (var (name, (start, length)) in shader.Numbers)
        {
            var value = material.GetVector(name);
            for (var i = 0; i < length; i++)
                numbers[start + i] = value[i];
        }

        var names = shader.TextureNames;
        var textures = stackalloc nint[names.Length + 1];
        for (var i = 0; i < names.Length; i++)
            textures[i] = TextureShader(material.GetTexture(names[i]), material.Samplings.GetValueOrDefault(names[i]), widthInPixels);

        var data = sk_data_new_with_copy(numbers, shader.Effect.UniformSize);
        var program = sk_runtimeeffect_make_shader(shader.Effect.Handle, data, textures, names.Length, &quadToLocal);
        sk_paint_set_shader(paint.Handle, program);

        sk_shader_unref(program);
        sk_data_unref(data);
        for (var i = 0; i < names.Length; i++)
            sk_shader_unref(textures[i]);
    }

    /// <summary>Lets go of the textures, and with them of any snapshot of a render target.</summary>
    public static void Unbind(SKPaint paint) => sk_paint_set_shader(paint.Handle, 0);

    private static nint TextureShader(Texture? texture, Sampling sampling, float widthInPixels)
    {
        if (texture is RenderTarget { Surface: { } surface })
        {
            var snapshot = sk_surface_new_image_snapshot(surface.Handle);
            var shader = ImageShader(snapshot, texture.Width, texture.Height, sampling, mipmaps: false);
            sk_image_unref(snapshot);
            return shader;
        }

        // A constant costs nothing, whereas even a texture of one pixel is looked up for every pixel drawn.
        if (texture == Texture.White || texture?.ImageFor(sampling == Sampling.Smooth ? widthInPixels : 0) is not { } image)
            return sk_shader_new_color(uint.MaxValue);

        var mipmaps = sampling == Sampling.Smooth && widthInPixels < image.Width * Painter.MipmapsBelow;
        return ImageShader(image.Handle, image.Width, image.Height, sampling, mipmaps);
    }

    private static nint ImageShader(nint image, int width, int height, Sampling sampling, bool mipmaps)
    {
        var tiling = sampling == Sampling.Tiled ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var options = new SKSamplingOptions(
            sampling == Sampling.Nearest ? SKFilterMode.Nearest : SKFilterMode.Linear,
            mipmaps ? SKMipmapMode.Nearest : SKMipmapMode.None);
        var pixelsToQuad = SKMatrix.CreateScaleTranslation(1f / width, -1f / height, 0, 1);
        return sk_image_make_shader(image, tiling, tiling, &options, &pixelsToQuad);
    }

    [LibraryImport(Skia)]
    private static partial nint sk_data_new_with_copy(void* source, nint length);

    [LibraryImport(Skia)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Skia)]
    private static partial nint sk_image_make_shader(nint image, SKShaderTileMode x, SKShaderTileMode y, void* sampling, void* matrix);

    [LibraryImport(Skia)]
    private static partial void sk_image_unref(nint image);

    [LibraryImport(Skia)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Skia)]
    private static partial nint sk_runtimeeffect_make_shader(nint effect, nint uniforms, nint* children, nint childCount, void* matrix);

    [LibraryImport(Skia)]
    private static partial nint sk_shader_new_color(uint argb);

    [LibraryImport(Skia)]
    private static partial void sk_shader_unref(nint shader);

    [LibraryImport(Skia)]
    private static partial nint sk_surface_new_image_snapshot(nint surface);
}
