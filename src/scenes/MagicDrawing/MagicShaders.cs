namespace Velmo.Joyloft.Screens;

internal static class MagicShaders
{
    /// <summary>From 0 to 1, it uncovers whatever the child has left.</summary>
    public const string Completion = "_Completion";

    /// <summary>The overlay over the image, wherever the render texture is opaque. It shows the lower three quarters of each.</summary>
    public static Shader Picture { get; } = new("Magic picture", """
        uniform shader _MainTex;
        uniform shader _OverlayTex;
        uniform shader _RenderTex;
        uniform float _Completion;

        half4 main(float2 uv) {
            float2 at = float2(uv.x, uv.y * 0.75);
            half4 overlay = _OverlayTex.eval(at) * max(_RenderTex.eval(at).a, half(_Completion));
            return overlay + _MainTex.eval(at) * (1 - overlay.a);
        }
        """);

    /// <summary>The brush's opacity, in white.</summary>
    public static Shader Brush { get; } = new("Magic brush", """
        uniform shader _Tex;

        half4 main(float2 uv) {
            return _Tex.eval(uv).aaaa;
        }
        """);
}
