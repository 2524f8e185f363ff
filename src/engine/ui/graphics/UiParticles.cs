/*
 * Simulates and draws short-lived sprites held in one array, of which the first Count entries are
 * alive. Play and OnUpdate call Emit to append particles; OnUpdate then ages and moves them and
 * closes the gaps left by those that expire. Draw turns each living particle into a tinted, scaled
 * and rotated quad. Disabling the widget clears the array's live part, while a plain Stop lets the
 * particles in flight finish.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>Sprites thrown from the widget's rectangle. Lengths are canvas units, angles degrees, pairs random ranges.</summary>
public class UiParticles : Graphic
{
    const float FadeInShare = 0.1f;
    const float FadeOutShare = 0.35f;

    // Sparkles must not draw on the game's generator, whose sequence decides outcomes.
    static readonly Random Dice = new(1);

    Particle[] particles = [];
    /// <summary>
    /// The fraction of a particle still owed by Rate, carried from one update to the next.
    /// </summary>
    float due;
    float playedFor;

    public Sprite Sprite { get; set; } = Sprites.Glow;
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which it stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;
    public bool PlayOnEnable { get; set; } = true;
    public (float Min, float Max) Life { get; set; } = (0.6f, 1.2f);
    public (float Min, float Max) Speed { get; set; } = (100, 300);

    /// <summary>Anticlockwise from the right: 90 is up.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);
    public (float Min, float Max) StartSize { get; set; } = (20, 40);
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at the end of a particle's life, as a multiple of its first.</summary>
    public float EndScale { get; set; } = 1;
    public float Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Whether particles turn over as they fly, like confetti.</summary>
    public bool Tumbles { get; set; }
    public bool Additive { get; set; }
    public bool IsPlaying { get; private set; }
    public int Count { get; private set; }

    public void Play()
    {
        (IsPlaying, playedFor) = (true, 0);
        Emit(Burst);
    }

    /// <summary>
    /// Without clear, Count stays as it is and OnUpdate goes on moving the particles that are left
    /// until their lives end.
    /// </summary>
    public void Stop(bool clear = false) => (IsPlaying, Count) = (false, clear ? 0 : Count);

    public void Emit(int count)
    {
        // Growing to twice what is needed keeps a steady stream from resizing the array at each
        // call.
        if (Count + count > particles.Length)
            Array.Resize(ref particles, 2 * (Count + count));
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            // The whole entry is overwritten, because it may still hold an expired particle; this
            // also starts Age at zero.
            particles[Count++] = new()
            {
                Position = Corner + Size * new Vector2(Dice.NextSingle(), Dice.NextSingle()),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Life = Pick(Life),
                Size = Pick(StartSize),
                Angle = Spin == default ? 0 : Pick((0, MathF.Tau)),
                Spin = float.DegreesToRadians(Pick(Spin)),
                Color = Colors[Dice.Next(Colors.Count)],
            };
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected internal override void OnUpdate()
    {
        var step = Time.Delta;
        playedFor += step;
        // This can only switch playing off, so a stopped emitter stays stopped until Play is
        // called.
        IsPlaying &= playedFor < Duration;
        // At a Rate of 50 and a step of 0.016, 0.8 is due after one update and nothing is thrown;
        // after the next it is 1.6, so one is thrown and 0.6 is kept. Without the carry, low rates
        // would throw nothing at all.
        due += IsPlaying ? Rate * step : 0;
        Emit((int)due);
        due %= 1;
        // Runs backwards because an expired particle is replaced by the last living one, which has
        // then already been moved in this update. Running forwards would skip the one moved in.
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += step;
            // Dividing by the drag term, in place of subtracting a share of the velocity, slows a
            // particle without turning it round however long the step is.
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * step) / (1 + Drag * step);
            particle.Position += particle.Velocity * step;
            particle.Angle += particle.Spin * step;
            if (particle.Age >= particle.Life)
                particle = particles[--Count];
        }
    }

    internal override void Draw(UiDrawList list)
    {
        if (Count == 0)
            return;
        var shape = new Vector2(1, 1 / Sprite.Aspect);
        list.Use(
            Sprite,
            shape * StartSize.Max * RasterScale(list),
            Sprite.IsFitted ? new(StartSize.Max) : Sprite.NativeSize
        );
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            // Age as a share of life, from 0 to 1. Opacity rises over the first 0.1 and falls over
            // the last 0.35: it is half at 0.05, full from 0.1 to 0.65 and half again at 0.825.
            var age = particle.Age / particle.Life;
            var tint = Color * particle.Color;
            list.SetTint(
                tint with
                {
                    A = tint.A * Math.Min(1, Math.Min(age / FadeInShare, (1 - age) / FadeOutShare)),
                },
                Additive
            );
            var size = shape * particle.Size * float.Lerp(1, EndScale, age);
            // The cosine squeezes the height to nothing and on to negative, which mirrors the
            // sprite as if its back were showing. It follows the angle, so without Spin the angle
            // stays 0 and nothing tumbles.
            size.Y *= Tumbles ? MathF.Cos(2 * particle.Angle) : 1;
            var place =
                Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(particle.Angle)
                * Matrix3x2.CreateTranslation(particle.Position);
            // Taking the centre from each corner makes the quad scale and turn about the
            // particle's position.
            foreach (var corner in UiDrawList.Corners)
                list.Vertex(Vector2.Transform(corner - Anchor.Center, place), Sprite.Region.At(corner));
        }
    }

    static float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Dice.NextSingle());

    struct Particle
    {
        public Vector2 Position,
            Velocity;
        public float Age,
            Life,
            Size,
            Angle,
            Spin;
        public Color Color;
    }
}
