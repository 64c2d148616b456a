/*
 * Composes the shaders from shared pieces of source and wraps them in materials. Paint comes
 * first, then the mask for a stamp or for the whole canvas, then a main that multiplies the two.
 * The shaders are static and shared, while blending and sampling are chosen for each material. The
 * uniform names tie this source to the code that fills them in, so rename both together.
 */
namespace Velmo.Joyloft.Screens;

/// <summary>The materials that the graphics editor paints and shows its picture with. Each call gives a new one.</summary>
internal static class EditorShaders
{
    /// <summary>
    /// Colours leave here with their alpha multiplied in: red at half alpha becomes (0.5, 0, 0,
    /// 0.5) before the texture is applied. A box holds its lowest corner in xy and its highest in
    /// zw, and points on its edges count as inside.
    /// </summary>
    private const string Paint = """
        uniform shader _Tex;
        uniform float4 _Color;
        half4 paint(float2 at) { return _Tex.eval(at) * half4(_Color.rgb * _Color.a, _Color.a); }
        half within(float2 at, float4 box) { return half(all(greaterThanEqual(at, box.xy)) && all(lessThanEqual(at, box.zw))); }

        """;

    /// <summary>For passes over one stamp. A scale of zero stands for no mask.</summary>
    private const string StampMask = Paint + """
        uniform shader _MaskTex;
        uniform float4 _MaskBounds;
        uniform float4 _MaskScale;
        uniform float4 _MaskOffset;
        half mask(float2 uv) {
            half inRegion = _MaskTex.eval(uv * _MaskScale.xy + _MaskOffset.xy).a;
            return within(uv, _MaskBounds) * max(inRegion, half(_MaskScale.x == 0));
        }

        """;

    /// <summary>For passes over the whole canvas.</summary>
    private const string CanvasMask = Paint + """
        uniform shader _MaskTex;
        uniform float4 _MaskPos;
        uniform float4 _MaskSize;
        uniform float4 _DrawRect;
        half mask(float2 uv) { return within(uv, _DrawRect) * within(uv, _MaskPos) * _MaskTex.eval((uv - _MaskPos.xy) / _MaskSize.xy).a; }

        """;

    private static readonly Shader ClearShader = new("Clear", """
        uniform float4 _Color;
        half4 main(float2 uv) { return half4(_Color.rgb * _Color.a, _Color.a); }
        """);

    /// <summary>
    /// The same uv reads the brush tip and, scaled and offset, the region mask. With a mask scale
    /// of zero the max yields 1, so the bounds alone limit the stamp.
    /// </summary>
    private static readonly Shader StampShader = new("Stamp", StampMask + "half4 main(float2 uv) { return paint(uv) * mask(uv); }");

    /// <summary>The repeat parameters are the stamp's top left corner and its size, in tiles.</summary>
    private static readonly Shader PatternStampShader = new("Pattern stamp", StampMask + """
        uniform shader _BrushTex;
        uniform float4 _RepeatParameters;
        half4 main(float2 uv) {
            return paint(_RepeatParameters.xy + (uv - float2(0, 1)) * _RepeatParameters.zw) * _BrushTex.eval(uv).a * mask(uv);
        }
        """);

    /// <summary>
    /// Maps the canvas position to one within the drawn rectangle. If that starts at x 0.25 and the
    /// relative size is 4, then x 0.5 reads the picture at (0.5 - 0.25) × 4 = 1.
    /// </summary>
    private static readonly Shader BlitShader = new("Blit", CanvasMask + """
        uniform float4 _RelativeRectSize;
        half4 main(float2 uv) { return paint((uv - _DrawRect.xy) * _RelativeRectSize.xy) * mask(uv); }
        """);

    /// <summary>
    /// The shape is stretched over the drawn rectangle, but the pattern is laid from the canvas
    /// itself, so tiles line up wherever the rectangle lies. The last two parameters are a tile's
    /// size here and are divided by: with 0.25, x 0.5 reads the pattern at 2. The pattern stamp
    /// multiplies by them instead.
    /// </summary>
    private static readonly Shader PatternBlitShader = new("Pattern blit", CanvasMask + """
        uniform shader _BrushTex;
        uniform float4 _RepeatParameters;
        half4 main(float2 uv) {
            half shape = _BrushTex.eval((uv - _DrawRect.xy) / (_DrawRect.zw - _DrawRect.xy)).a;
            return paint(_RepeatParameters.xy + uv / _RepeatParameters.zw) * shape * mask(uv);
        }
        """);

    /// <summary>
    /// The easel's canvas is 8.4 by 6.3, so its height is 0.75 of its width, and only that much of
    /// the texture is read. Alpha is set to 1, which makes the canvas opaque.
    /// </summary>
    private static readonly Shader CanvasShader = new("Canvas", """
        uniform shader _MainTex;
        half4 main(float2 uv) { return _MainTex.eval(uv * float2(1, 0.75)).rgb1; }
        """);

    /// <summary>Lines are shown a little bolder than they are, to hide the steps in which a fill ends under them.</summary>
    private static readonly Shader OutlineShader = new("Outline", """
        uniform shader _MainTex;
        half4 main(float2 uv) { return half4(half3(saturate(_MainTex.eval(uv * float2(1, 0.75)).g * 1.5 - 0.5)), 1); }
        """);

    /// <summary>A pattern repeats once across the crayon, and about twice along it.</summary>
    private static readonly Shader CrayonShader = new("Crayon", """
        uniform shader _MainTex;
        uniform shader _Shape;
        uniform float4 _Tint;
        half4 main(float2 uv) { return _Shape.eval(uv) * _MainTex.eval(uv * float2(1, 2.2)) * half4(_Tint.rgb1); }
        """);

    /// <summary>
    /// Replacing instead of blending lets a fully transparent colour wipe out what was there.
    /// </summary>
    public static Material Clear() => new(ClearShader) { Blend = Blend.Replace, IsForTargets = true };

    public static Material Stamp() => Masked(StampShader, Sampling.Smooth);

    /// <summary>
    /// The pattern's coordinates run past 1, so it has to repeat, unlike the plain stamp's picture.
    /// </summary>
    public static Material PatternStamp() => Masked(PatternStampShader, Sampling.Tiled);

    public static Material Blit() => Masked(BlitShader, Sampling.Smooth);

    public static Material PatternBlit() => Masked(PatternBlitShader, Sampling.Tiled);

    public static Material Canvas() => new(CanvasShader) { Blend = Blend.Replace };

    /// <summary>
    /// Multiplying lets white leave the paint as it is and black cover it. A grey of 0.8 is shown
    /// as 0.8 × 1.5 - 0.5 = 0.7, and anything up to a third turns black.
    /// </summary>
    public static Material Outline() => new(OutlineShader) { Blend = Blend.Multiply };

    /// <summary>
    /// The main texture must repeat, as the shader reads it up to 2.2 along the crayon. The shape
    /// is read once and needs no tiling.
    /// </summary>
    public static Material Crayon() =>
        new Material(CrayonShader) { Samplings = { [Material.MainTextureName] = Sampling.Tiled } }
            .Set("_Shape", Art.Sprite("editor/crayon").Texture);

    /// <summary>
    /// The mask is read without smoothing, so that a region's alpha is not mixed with its
    /// neighbour's along the border.
    /// </summary>
    private static Material Masked(Shader shader, Sampling paint) =>
        new(shader) { Samplings = { ["_Tex"] = paint, ["_MaskTex"] = Sampling.Nearest }, IsForTargets = true };
}
