using System.Runtime.InteropServices;

namespace Veltrana.Engine;

/// <summary>Emits small squares into the world from its node.</summary>
public sealed partial class ParticleSystem(Material material) : StreamRenderer(material)
{
    const int MaxParticles = 2000;
    const float EarthGravity = 9.81f;

    // Not the game's generator: what is only seen must not change what is played.
    static readonly Random Dice = new(1);
    readonly List<Particle> particles = [];
    Vector3 lastPosition,
        heading = Vector3.UnitZ;
    float age,
        owed;

    public ParticleSystem(ParticleShape shape = ParticleShape.Puff, BlendMode blend = BlendMode.Alpha)
        : this(new Material("particle") { Blend = blend, Cull = CullMode.None }) =>
        Material.SetKeyword(shape.ToString().ToUpperInvariant());

    /// <summary>The seconds of one run. It lasts at least until its last burst.</summary>
    public float Duration { get; set; } = 1;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each metre that the node moves.</summary>
    public float RateOverDistance { get; set; }
    public List<Burst> Bursts { get; set; } = [];

    /// <summary>The axis of the cone that particles leave in, in the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees from the axis; 180 is every direction.</summary>
    public float ConeAngle { get; set; } = 25;

    /// <summary>Of the disc that particles start on.</summary>
    public float Radius { get; set; }
    public Spread Lifespan { get; set; } = 1;
    public Spread Speed { get; set; }
    public Spread Size { get; set; } = 0.1f;

    /// <summary>Factors of the size for width and height.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>In degrees.</summary>
    public Spread Rotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle's colour is multiplied by one of these.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>A share of the earth's.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which particles lose speed, a second.</summary>
    public float Drag { get; set; }
    public Curve? SizeOverLife { get; set; }

    /// <summary>Without one, particles fade out in the last third of their life.</summary>
    public Gradient? ColorOverLife { get; set; }
    public ParticleFacing Facing { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || Count > 0;
    public int Count => particles.Count;

    /// <summary>Starts a run from its beginning. Living particles stay.</summary>
    public void Play()
    {
        (IsEmitting, age, owed) = (true, 0, 0);
        lastPosition = Node.Position;
    }

    /// <summary>Ends the emission. Living particles stay.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Node.Position);
    }

    /// <summary>Makes every living particle run through the rest of its life in the given time.</summary>
    public void SetRemainingLifetime(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.AgeingRate = (1 - particle.Life) / MathF.Max(seconds, 1e-4f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;
        Move(Time.Delta);
        if (IsEmitting)
            RunEmission(Time.Delta);
    }

    void Move(float delta)
    {
        var slowing = MathF.Exp(-Drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Life += particle.AgeingRate * delta;
            particle.Velocity = particle.Velocity * slowing - Vector3.UnitY * (Gravity * EarthGravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
        particles.RemoveAll(static particle => particle.Life >= 1);
    }

    void RunEmission(float delta)
    {
        var burstsAhead = FireBursts(age, age + delta);
        EmitAlongPath(delta);
        age += delta;
        if (age >= Duration && !burstsAhead)
            (age, IsEmitting) = (0, Looping);
    }

    bool FireBursts(float from, float until)
    {
        var ahead = false;
        foreach (var burst in Bursts)
        {
            for (var cycle = 0; cycle < burst.Cycles; cycle++)
            {
                var time = burst.Time + cycle * burst.Interval;
                if (time >= until)
                    ahead = true;
                else if (time >= from)
                    Emit(burst.Count);
            }
        }
        return ahead;
    }

    void EmitAlongPath(float delta)
    {
        var position = Node.Position;
        var step = position - lastPosition;
        if (step.X * step.X + step.Z * step.Z > 1e-10f)
            heading = Vector3.Normalize(step);
        var due = MathF.Min(Rate * delta + RateOverDistance * step.Length(), MaxParticles);
        for (owed += due; owed >= 1; owed--)
            Spawn(position - step * ((owed - 1) / due));
        lastPosition = position;
    }

    void Spawn(Vector3 origin)
    {
        if (Count >= MaxParticles)
            return;
        var axis = Vector3.Normalize(Vector3.Transform(Direction, Node.Rotation));
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var outward = Vector3.Transform(across, Quaternion.CreateFromAxisAngle(axis, Dice.NextSingle() * MathF.Tau));
        var along = float.Lerp(1, MathF.Cos(float.DegreesToRadians(ConeAngle)), Dice.NextSingle());
        particles.Add(
            new Particle
            {
                Position = origin + outward * (Radius * MathF.Sqrt(Dice.NextSingle())),
                Velocity = (axis * along + outward * MathF.Sqrt(MathF.Max(0, 1 - along * along))) * Speed.Draw(Dice),
                Heading = heading,
                Size = Stretch * Size.Draw(Dice),
                Angle = float.DegreesToRadians(Rotation.Draw(Dice)),
                Spin = float.DegreesToRadians(Spin.Draw(Dice)),
                Color = Palette.Length == 0 ? Color : Color * Palette[Dice.Next(Palette.Length)],
                AgeingRate = 1 / Lifespan.Draw(Dice),
            }
        );
    }

    struct Particle
    {
        public Vector3 Position,
            Velocity,
            Heading;
        public Vector2 Size;
        public Color Color;
        public float Angle,
            Spin,
            Life,
            AgeingRate;
    }
}
