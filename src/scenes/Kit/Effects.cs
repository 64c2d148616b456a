using Velmo.Sfx;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// The particle effects that the screens share, sized for a camera that sees 8 units of height. Each plays once where it is spawned,
/// over everything else in the world, removes itself, and can be recoloured through its <see cref="ParticleSystemManager"/>.
/// </summary>
internal static class Effects
{
    private const int OverEverything = 10_000;
    private const float WidgetUnitsPerWorldUnit = 100;

    private static readonly Color[] Golden = [Palette.Sun.Face, Color.FromHex(0xFFE07A), Color.FromHex(0xFFAE2B)];

    private static readonly Color[] Festive = [.. Palette.Bright.Select(swatch => swatch.Face)];

    private static readonly Curve SwellAndShrink = Curve.Smooth((0, 0.2f), (0.15f, 1), (0.55f, 0.9f), (1, 0));
    private static readonly Curve FadeLate = Curve.Straight((0.8f, 1), (1, 0));

    /// <summary>A ring of golden stars, for a right move.</summary>
    public static ITemplate Sparkle { get; } =
        new Template(nameof(Sparkle), () => Effect(nameof(Sparkle), Stars(), Twinkles(count: 10, speed: 7)));

    /// <summary>A few small twinkles, light enough to follow a brush.</summary>
    public static ITemplate Glitter { get; } =
        new Template(nameof(Glitter), () => Effect(nameof(Glitter), Twinkles(count: 3, speed: 2.5f)));

    /// <summary>Spawned at the middle of the screen, it celebrates a finish for about five seconds.</summary>
    public static ITemplate Confetti { get; } = ConfettiFor(seconds: 5);

    /// <summary>Two cannons fire from the lower corners, and paper rains until the time is nearly up.</summary>
    public static ITemplate ConfettiFor(float seconds) => new Template(nameof(Confetti), () =>
        Effect(nameof(Confetti), Stars()).With(
            new SceneObject("Left cannon", Cannon(direction: (35, 85))) { LocalPosition = new(-5.3f, -4.2f, 0) },
            new SceneObject("Right cannon", Cannon(direction: (95, 145))) { LocalPosition = new(5.3f, -4.2f, 0) },
            new SceneObject("Rain", Rain(Math.Max(0, seconds - 2.5f))) { LocalPosition = new(0, 4.3f, 0) }));

    /// <summary>Something about two units wide goes pop: a shock ring, flying shreds of its colour, and twinkles.</summary>
    public static ITemplate Burst(Color color) =>
        new Template(nameof(Burst), () => Effect(nameof(Burst), ShockRing(), Shreds(color), Twinkles(count: 8, speed: 12)));

    /// <summary>The same effect at the same size, to be spawned under a widget.</summary>
    public static ITemplate AmongWidgets(this ITemplate effect) => new Template(effect.Name, () =>
    {
        var copy = effect.Build();
        copy.LocalScale *= WidgetUnitsPerWorldUnit;
        return copy;
    });

    private static SceneObject Effect(string name, params ReadOnlySpan<Node?> systems) =>
        new(name, [.. systems, new ParticleSystemManager(), new ParticleSystemAutoDestructor()]);

    private static Sprite[] Shapes(params string[] names) => Array.ConvertAll(names, name => Art.Sprite($"effects/{name}"));

    private static ParticleSystem Stars() => new()
    {
        Sprites = Shapes("star"),
        StartColors = Golden,
        Burst = 9,
        Lifetime = (0.7f, 0.95f),
        Size = (0.32f, 0.55f),
        Speed = (5, 7),
        Drag = 4.5f,
        Gravity = 2,
        Spin = (-200, 200),
        SizeOverLife = SwellAndShrink,
        SortingOrder = OverEverything,
    };

    private static ParticleSystem Twinkles(int count, float speed) => new()
    {
        Sprites = Shapes("twinkle"),
        Burst = count,
        Lifetime = (0.45f, 0.8f),
        Size = (0.2f, 0.42f),
        Speed = (speed * 0.4f, speed),
        Drag = 4.5f,
        SizeOverLife = SwellAndShrink,
        SortingOrder = OverEverything,
    };

    private static ParticleSystem ShockRing() => new()
    {
        Sprites = Shapes("ring"),
        Burst = 1,
        Lifetime = (0.28f, 0.28f),
        Size = (3, 3),
        SizeOverLife = Curve.Straight((0, 0.55f), (0.4f, 0.85f), (1, 1)),
        OpacityOverLife = Curve.Straight((0, 0.9f), (1, 0)),
        SortingOrder = OverEverything,
    };

    private static ParticleSystem Shreds(Color color) => new()
    {
        Sprites = Shapes("shred", "shred", "dot"),
        StartColors = [color, color, Color.Lerp(color, Color.White, 0.4f)],
        Burst = 16,
        Area = new(0.8f),
        Lifetime = (0.6f, 0.95f),
        Size = (0.22f, 0.5f),
        Speed = (8, 14),
        Drag = 4.5f,
        Gravity = 9,
        Spin = (-400, 400),
        SizeOverLife = Curve.Smooth((0.4f, 1), (1, 0)),
        SortingOrder = OverEverything,
    };

    private static ParticleSystem Cannon((float, float) direction) => Paper(burst: 36, seconds: 0, Vector2.Zero, direction, speed: (8, 22));

    private static ParticleSystem Rain(float seconds) =>
        Paper(burst: 0, seconds, new Vector2(14.5f, 0), direction: (230, 310), speed: (1, 4));

    private static ParticleSystem Paper(int burst, float seconds, Vector2 area, (float, float) direction, (float, float) speed) => new()
    {
        Sprites = [null, null, .. Shapes("streamer", "star", "dot")],
        StartColors = Festive,
        Burst = burst,
        Rate = 32,
        Duration = seconds,
        Area = area,
        Direction = direction,
        Speed = speed,
        Lifetime = (2.4f, 3.2f),
        Size = (0.2f, 0.36f),
        Drag = 2,
        Gravity = 5.5f,
        Spin = (-180, 180),
        Flutter = (1, 3.5f),
        OpacityOverLife = FadeLate,
        SortingOrder = OverEverything,
    };
}
