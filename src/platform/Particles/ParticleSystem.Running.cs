namespace Velmo.Platform;

public sealed partial class ParticleSystem
{
    private Particle[] particles = [];
    private bool isBurstDue;
    private float emitFor;
    private float owed;

    /// <summary>Where the particles were last seen, in view pixels; null if nowhere.</summary>
    private Rect? shownAt;

    public int ParticleCount { get; private set; }

    /// <summary>True while this system, or any on or below its object, still emits or has particles.</summary>
    public bool IsAlive => HasOwner && IsAnyAliveOn(Owner);

    internal override bool IsBlank => ParticleCount == 0;

    private bool IsBusy => IsLive && (isBurstDue || emitFor > 0 || ParticleCount > 0);

    /// <summary>Starts again. The burst comes in the next animation step, so the caller can still change its colours.</summary>
    public void Play() => (isBurstDue, emitFor, owed) = (Burst > 0, Rate > 0 ? Duration : 0, 0);

    /// <summary>The particles that are out live on.</summary>
    public void Stop() => (isBurstDue, emitFor) = (false, 0);

    /// <summary>Throws out particles now, around a point of the object's own space, which is how a trail is left.</summary>
    public void EmitAt(Vector2 point, int count)
    {
        if (!IsLive)
            return;

        for (var i = 0; i < count; i++)
            Launch(Roll(Direction), point);

        NoteChange();
    }

    internal override void Draw(Painter painter)
    {
        var toWorld = Owner.PlaneToWorld;
        foreach (ref readonly var particle in particles.AsSpan(0, ParticleCount))
        {
            var life = particle.Age / particle.Lifetime;
            var color = particle.Color * Color * Color.White.WithAlpha(OpacityOverLife.At(life));
            painter.Place(Placement(particle, toWorld));
            if (particle.Sprite is { } sprite)
                painter.Sprite(sprite, Rect.Around(Vector2.Zero, Vector2.One).Fit(sprite.Size), color);
            else
                painter.RoundRect(Rect.Around(Vector2.Zero, new Vector2(0.6f, 1)), cornerRadius: 0, color);
        }
    }

    protected override float StillFor => IsBusy ? 0 : float.PositiveInfinity;

    protected override void OnCreated() =>
        particles = new Particle[Burst + (int)(Rate * Math.Min(Duration, Lifetime.Max + Time.LongestFrame)) + 1];

    protected override void OnEnabled() => Play();

    private protected override void OnAnimate()
    {
        Emit();
        if (ParticleCount == 0)
            return;

        var slowing = MathF.Exp(-Drag * Time.Delta);
        var survivors = 0;
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            particle.Age += Time.Delta;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * Time.Delta)) * slowing;
            particle.Position += particle.Velocity * Time.Delta;
            if (particle.Age < particle.Lifetime)
                particles[survivors++] = particle;
        }

        ParticleCount = survivors;
        NoteChange();
    }

    protected override void OnDisabled()
    {
        Stop();
        (ParticleCount, shownAt) = (0, null);
    }

    private static bool IsAnyAliveOn(SceneObject at)
    {
        var isAlive = false;
        for (var i = 0; i < at.Components.Count; i++)
            isAlive |= at.Components[i] is ParticleSystem { IsBusy: true };
        for (var i = 0; i < at.Children.Count; i++)
            isAlive |= IsAnyAliveOn(at.Children[i]);

        return isAlive;
    }

    /// <summary>From the particle's own space, in which it is drawn in the square of side 1 round its centre, to the world.</summary>
    private Matrix3x2 Placement(in Particle particle, Matrix3x2 toWorld)
    {
        var size = particle.Size * SizeOverLife.At(particle.Age / particle.Lifetime);
        return Matrix3x2.CreateScale(size, size * MathF.Cos(MathF.PI * particle.Flutter * particle.Age))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + (particle.Spin * particle.Age)))
            * Matrix3x2.CreateTranslation(particle.Position)
            * toWorld;
    }

    /// <summary>
    /// Asks for a drawing of where the particles were and where they are now. Among widgets, where a camera does not draw them, that
    /// part is not known, and the whole view is drawn.
    /// </summary>
    private void NoteChange()
    {
        if (Camera.Main is not { } camera || Owner.FindAbove<Canvas>() is not null)
        {
            shownAt = null;
            View.Invalidate();
            return;
        }

        var now = AreaOnScreen(camera);
        if ((shownAt is { } was && now is { } part ? was.Union(part) : shownAt ?? now) is { } changed)
            View.NoteChange(changed);

        shownAt = now;
    }

    /// <summary>Null when there are no particles.</summary>
    private Rect? AreaOnScreen(Camera camera)
    {
        if (ParticleCount == 0)
            return null;

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var toWorld = Owner.PlaneToWorld;
        foreach (ref readonly var particle in particles.AsSpan(0, ParticleCount))
        {
            var placement = Placement(particle, toWorld);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f)])
            {
                var onScreen = camera.WorldToScreen(Vector2.Transform(corner, placement));
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }

        return View.PixelsAround(low, high);
    }

    private static float Roll((float Min, float Max) range) => Chance.Range(range.Min, range.Max);

    private void Emit()
    {
        for (var i = 0; isBurstDue && i < Burst; i++)
            Launch(float.Lerp(Direction.Min, Direction.Max, (i + Chance.Value) / Burst));

        isBurstDue = false;
        var seconds = Math.Min(Time.Delta, emitFor);
        emitFor -= seconds;
        for (owed += Rate * seconds; owed >= 1; owed--)
            Launch(Roll(Direction));
    }

    private void Launch(float direction, Vector2 origin = default)
    {
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, 2 * ParticleCount);

        particles[ParticleCount++] = new Particle
        {
            Sprite = Chance.Pick(Sprites),
            Color = Chance.Pick(StartColors),
            Lifetime = Roll(Lifetime),
            Size = Roll(Size),
            Position = origin + (Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f)),
            Velocity = Vectors.Towards(direction) * Roll(Speed),
            Angle = Spin == default ? 0 : Chance.Range(0f, 360f),
            Spin = Roll(Spin),
            Flutter = Roll(Flutter),
        };
    }

    private record struct Particle(Sprite? Sprite, Color Color, float Lifetime, float Size, float Angle, float Spin, float Flutter)
    {
        public float Age { get; set; }

        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }
    }
}
