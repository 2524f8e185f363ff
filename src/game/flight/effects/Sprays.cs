/*
 * Makes ready-set particle systems for the strike, landing and hole effects. Each call returns a
 * new system, so its owner may change the settings without touching other effects, as
 * PlayerParticles does with a ring's bursts. The owner also has to attach and play it. Except in
 * Ring, the size argument is the upper limit of a range.
 */
namespace Veltrana.Game.Flight;

/// <summary>The recipes that the course's particle effects are mixed from.</summary>
static class Sprays
{
    /// <summary>
    /// Points about 39 degrees upwards, from 0.8 up for 1 ahead, and follows the shot only if the
    /// node faces along it.
    /// </summary>
    static readonly Vector3 AlongTheShot = new(0, 0.8f, 1);

    public static ParticleSystem Grass(int count, float size, uint colour) =>
        new(ParticleShape.Blade)
        {
            Bursts = [new(0, count)],
            Direction = AlongTheShot,
            ConeAngle = 32,
            Speed = (1.5f, 5),
            Lifespan = (0.6f, 1.2f),
            Size = (size * 0.6f, size),
            Rotation = (0, 360),
            Spin = (-500, 500),
            Gravity = 0.55f,
            Drag = 2,
            Color = Color.Hex(colour),
            Palette = [Color.White, new(0.8f, 0.85f, 0.7f), new(1.15f, 1.1f, 0.9f)],
        };

    /// <summary>
    /// Without a direction the grains fly along the shot; landings pass Vector3.Up instead. A size
    /// of 0.1 gives grains from 0.04 to 0.1.
    /// </summary>
    public static ParticleSystem Grains(int count, float size, uint colour, Vector3? direction = null) =>
        new(ParticleShape.Disc)
        {
            Bursts = [new(0, count)],
            Direction = direction ?? AlongTheShot,
            ConeAngle = 28,
            Speed = (1.5f, 4.8f),
            Lifespan = (0.5f, 0.95f),
            Size = (size * 0.4f, size),
            Gravity = 1,
            Drag = 0.6f,
            Color = Color.Hex(colour),
            Palette = [Color.White, new(0.86f, 0.92f, 0.96f)],
        };

    /// <summary>
    /// A puff swells as it fades: one of size 0.4 starts at 0.14 and ends at 0.52, by the factors
    /// 0.35 and 1.3.
    /// </summary>
    public static ParticleSystem Dust(int count, float size, Color colour, Vector3? direction = null) =>
        new()
        {
            Bursts = [new(0, count)],
            Direction = direction ?? AlongTheShot,
            ConeAngle = 40,
            Speed = (0.6f, 3),
            Lifespan = (0.6f, 1.2f),
            Size = (size * 0.6f, size),
            Drag = 3,
            Gravity = 0.04f,
            Color = colour,
            SizeOverLife = Curve.Smooth((0, 0.35f), (0.35f, 0.9f), (1, 1.3f)),
            ColorOverLife = new(Color.White, Color.White.WithAlpha(0)),
        };

    /// <summary>A ring that spreads over the ground.</summary>
    public static ParticleSystem Ring(float size, float seconds, Color colour) =>
        new(ParticleShape.Ring)
        {
            Bursts = [new(0, 1)],
            Duration = 0.1f,
            Facing = ParticleFacing.Ground,
            Lifespan = seconds,
            Size = size,
            Color = colour,
            SizeOverLife = Curve.Smooth((0, 0.05f), (0.4f, 0.65f), (1, 1)),
        };

    /// <summary>
    /// Speeds spread from 40 percent of the argument up to all of it, so 5 gives 2 to 5.
    /// </summary>
    public static ParticleSystem Stars(int count, float size, float speed, float cone, params Color[] palette) =>
        new(ParticleShape.Star)
        {
            Bursts = [new(0, count)],
            ConeAngle = cone,
            Speed = (speed * 0.4f, speed),
            Lifespan = (0.6f, 1.4f),
            Size = (size * 0.5f, size),
            Spin = (-200, 200),
            Gravity = 0.25f,
            Drag = 1.8f,
            Palette = palette,
        };
}
