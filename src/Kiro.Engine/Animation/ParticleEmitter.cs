namespace Kiro.Engine;

/// <summary>
/// Throws out small sprites that drift, shrink and fade. It works on a stage and in a canvas alike; distances are in its
/// object's own units. Each particle's speed, size and life vary a little from the settings.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 400;

    private readonly List<Particle> particles = [];
    private float emittingFor;
    private float owed;

    public required Sprite Sprite { get; set; }

    /// <summary>How long it emits after <see cref="Play"/>, in seconds.</summary>
    public float Duration { get; set; } = 0.5f;

    public bool Loops { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while it emits.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; set; } = 0.5f;

    public float StartSpeed { get; set; }

    public float StartSize { get; set; } = 1;

    /// <summary>The size at the end of a particle's life, as a share of its first.</summary>
    public float EndScale { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When not empty, each particle takes one of these in place of <see cref="StartColor"/>.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>The size of the box that particles are born in.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second, compounded.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>Added to every particle's velocity. Seen flat, z is along <see cref="Direction"/>.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    protected internal override int Order => FrameOrder.Animation;

    /// <summary>Starts emitting afresh, and so do the emitters on its children. Particles in flight fly on.</summary>
    public void Play()
    {
        (IsEmitting, emittingFor) = (true, 0);
        Emit(Burst);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            Owner.Children[i].Get<ParticleEmitter>()?.Play();
        }
    }

    public void Stop() => IsEmitting = false;

    public void StopAndClear()
    {
        Stop();
        particles.Clear();
    }

    protected internal override void OnEnable()
    {
        particles.EnsureCapacity(Math.Min(MostParticles, (2 * Burst) + (int)(1.5f * Rate * Lifetime)));
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => StopAndClear();

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        var seconds = Owner.World.DeltaFor(Owner);
        Move(seconds);
        if (IsEmitting)
        {
            owed += Rate * Math.Min(seconds, Lifetime);
            Emit((int)owed);
            owed %= 1;
            emittingFor += seconds;
            IsEmitting = Loops || emittingFor < Duration;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var shape = Sprite.Size / Math.Max(Sprite.Size.X, Sprite.Size.Y);
        foreach (var particle in particles)
        {
            var age = particle.Age / particle.Life;
            var size = shape * particle.Size * float.Lerp(1, EndScale, age);
            var color = particle.Color * Tint;
            var fade = Math.Min(1, 2 * (1 - age));
            painter.DrawSpriteTurned(Sprite, particle.Position, size, particle.Spin * particle.Age, color.WithAlpha(color.A * fade));
        }
    }

    internal override void Rehearse(Painter painter)
    {
        particles.EnsureCapacity(Math.Min(MostParticles, 2 * (Burst + (int)MathF.Ceiling(Rate * Lifetime))));
        foreach (var color in Colors.DefaultIfEmpty(StartColor))
        {
            painter.DrawSpriteTurned(Sprite, default, new Vector2(StartSize * Math.Max(1, EndScale)), 0, color * Tint);
        }
    }

    private static float Jitter() => (2 * Rng.Looks.NextSingle()) - 1;

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
        {
            particles.Add(new Particle
            {
                Position = new Vector2(Jitter(), Jitter()) * Area / 2,
                Velocity = Heading(Direction + (Jitter() * Spread / 2)) * StartSpeed * (1 + (0.35f * Jitter())),
                Size = StartSize * (1 + (0.2f * Jitter())),
                Life = Lifetime * (1 + (0.2f * Jitter())),
                Spin = Spin * Jitter(),
                Color = Colors.Count > 0 ? Colors[Rng.Looks.Next(Colors.Count)] : StartColor,
            });
        }
    }

    private void Move(float seconds)
    {
        var drift = VelocityOverLifetime.AsVector2() + (Heading(Direction) * VelocityOverLifetime.Z);
        var kept = MathF.Exp(-Drag * seconds);
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + (Gravity * seconds)) * kept;
            particle.Position += (particle.Velocity + drift) * seconds;
            particles[i] = particle;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Life, float Age, float Spin, Color Color);
}
