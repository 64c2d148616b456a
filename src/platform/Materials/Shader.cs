using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// A pixel program in SkSL, compiled at first use. Its <c>half4 main(float2 uv)</c> gets the quad's coordinate (0 to 1, v up) and
/// returns a premultiplied colour. Properties are declared one to a line as <c>uniform float</c>, <c>uniform float4</c> or
/// <c>uniform shader</c>; a texture's <c>eval</c> takes 0 to 1, v up, too.
/// </summary>
public sealed class Shader(string name, string source)
{
    public string Name => name;

    internal SKRuntimeEffect Effect => field ??= SKRuntimeEffect.CreateShader(source, out var errors)
        ?? throw new InvalidOperationException($"Shader {name}: {errors}");

    /// <summary>Where each number property lies among the floats that the program is given.</summary>
    internal Dictionary<string, (int Start, int Length)> Numbers => field ??= LayOutNumbers();

    internal string[] TextureNames => field ??= [.. Effect.Children];

    private Dictionary<string, (int, int)> LayOutNumbers()
    {
        Dictionary<string, (int, int)> places = [];
        var start = 0;
        foreach (var property in Effect.Uniforms)
        {
            var length = source.Contains($"uniform float4 {property};", StringComparison.Ordinal) ? 4 : 1;
            places[property] = (start, length);
            start += length;
        }

        return start * sizeof(float) == Effect.UniformSize
            ? places
            : throw new InvalidOperationException($"Shader {name}: a number property must be a float or a float4.");
    }
}
