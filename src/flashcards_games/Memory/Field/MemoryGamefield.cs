namespace Velmo.Joyloft.Memory;

/// <summary>The places that cards can lie on, with a layout for each size of round. It may bring its own timing and presentation.</summary>
public sealed class MemoryGamefield : Component
{
    /// <summary>Switches the scene's own <see cref="MemorySfx"/> off, for a field that has one of its own.</summary>
    public bool ReplaceDefaultSfx { get; set; }

    public MemoryConfiguration? Configuration { get; set; }

    public AMemoryInitializationAnimation? InitializationAnimation { get; set; }

    public AMemoryFinalizationAnimation? FinalizationAnimation { get; set; }

    public IReadOnlyList<MemoryGamefieldSizeConfiguration> SupportedSizes { get; private set; } = [];

    public IReadOnlyList<MemoryGamefieldItemPlace> Places { get; private set; } = [];

    /// <summary>Where the field will be when the resizer has done.</summary>
    public Vector3 Position { get; set; }

    /// <summary>How large the field will be when the resizer has done.</summary>
    public Vector3 Scale { get; set; }

    public void Initialize()
    {
        SupportedSizes = Owner.FindAllBelow<MemoryGamefieldSizeConfiguration>();
        Places = Owner.FindAllBelow<MemoryGamefieldItemPlace>(includeInactive: true);
    }

    public MemoryGamefieldSizeConfiguration? GetSupportedSizeConfiguration(int size) =>
        SupportedSizes.FirstOrDefault(layout => layout.Size == size);
}

/// <summary>The places of one size of round. Its object stands at their middle.</summary>
public sealed class MemoryGamefieldSizeConfiguration : Component
{
    public required int Size { get; init; }

    /// <summary>How much room the places take while the field is at scale 1.</summary>
    public Vector2 ActiveZoneSize { get; init; } = Vector2.One;

    public required IReadOnlyList<MemoryGamefieldItemPlace> Places { get; init; }

    /// <summary>Taken before the field is first moved.</summary>
    public Vector3 Center { get; private set; }

    protected override void OnCreated() => Center = Owner.Position;
}
