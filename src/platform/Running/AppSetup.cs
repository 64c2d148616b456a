using System.Diagnostics.CodeAnalysis;

namespace Velmo.Platform;

/// <summary>What one run of the app is made of, and everything outside it that a test may want to hold.</summary>
public sealed record AppSetup
{
    /// <summary>The scenes of the build, in the order of their indexes.</summary>
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    /// <summary>Builds the objects that come up before the first scene and stay to the end.</summary>
    public Func<SceneObject>? Services { get; init; }

    public string ProductName { get; init; } = "Joyloft";

    /// <summary>Gives the window's icon, once the app is running.</summary>
    public Func<Sprite?>? Icon { get; init; }

    /// <summary>The read-only folder of bundles and fonts.</summary>
    public required string AssetFolder { get; init; }

    /// <summary>The only kinds of record that bundles may hold.</summary>
    public IReadOnlyList<RecordKind> RecordKinds { get; init; } = [];

    /// <summary>The user's private folder for preferences, saves and the log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The date and time of day, as <see cref="Time.UtcNow"/> gives them. This is where the real calendar comes in.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The one way in for the real calendar, which a test replaces.")]
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Makes <see cref="Chance"/> repeatable.</summary>
    public int? Seed { get; init; }

    public PublisherSettings Publisher { get; init; } = new();

    public DevicePlatform Platform { get; init; } = DevicePlatform.Desktop;

    /// <summary>The device's language. The window host fills in the system's.</summary>
    public Language Language { get; init; } = Language.Unknown;

    /// <summary>Null for the system's own.</summary>
    public string? SystemDescription { get; init; }

    public ILinkLauncher LinkLauncher { get; init; } = new SystemLinkLauncher();

    public IGallery Gallery { get; init; } = new FolderGallery();

    public IJavaSink JavaSink { get; init; } = new LoggingJavaSink();

    public IMotionSensors MotionSensors { get; init; } = new NoMotionSensors();

    /// <summary>How long a whole HTTP transfer may take, in real time.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>The most bytes that an HTTP answer may have, unpacked.</summary>
    public int WebSizeLimit { get; init; } = 8 * 1024 * 1024;

    /// <summary>The most bytes of decoded pixels that all pictures from the network may hold together.</summary>
    public long WebPictureBudget { get; init; } = 32 * 1024 * 1024;
}
