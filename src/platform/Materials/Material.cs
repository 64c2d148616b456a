namespace Velmo.Platform;

public enum Blend
{
    /// <summary>Over what is there; alpha accumulates as s + d(1 - s).</summary>
    Over,

    /// <summary>Channel by channel, alpha too, so it is white that leaves the target as it is.</summary>
    Multiply,
    Replace,
}

/// <summary>How a material reads a texture. All but <see cref="Tiled"/> repeat the edge pixels beyond the texture.</summary>
public enum Sampling
{
    Smooth,
    Nearest,
    Tiled,
}

/// <summary>A shader with values for its named properties. A name that the shader lacks is kept, and has no effect.</summary>
public sealed class Material(Shader shader)
{
    public const string MainTextureName = "_MainTex";
    public const string MainColorName = "_Color";

    private readonly Dictionary<string, Vector4> numbers = [];
    private readonly Dictionary<string, Texture?> textures = [];

    public Shader Shader => shader;

    public Blend Blend { get; init; }

    /// <summary>
    /// True for a material that only draws into render targets, whose changes show through those targets alone and so leave the
    /// screen as it is.
    /// </summary>
    public bool IsForTargets { get; init; }

    /// <summary>By texture property; <see cref="Sampling.Smooth"/> for the rest.</summary>
    public Dictionary<string, Sampling> Samplings { get; } = [];

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    /// <summary>A texture that is not set reads as white.</summary>
    public Material Set(string name, Texture? texture) => Store(textures, name, texture);

    public Material Set(string name, Vector4 value) => Store(numbers, name, value);

    /// <summary>The shader gets it as a float4 that is not premultiplied.</summary>
    public Material Set(string name, Color color) => Set(name, new Vector4(color.R, color.G, color.B, color.A));

    public Material Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public Vector4 GetVector(string name) => numbers.GetValueOrDefault(name);

    public float GetFloat(string name) => GetVector(name).X;

    private Material Store<T>(Dictionary<string, T> values, string name, T value)
    {
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(values, name, out _);
        if (IsForTargets)
            slot = value;
        else
            View.Change(ref slot, value);

        return this;
    }
}
