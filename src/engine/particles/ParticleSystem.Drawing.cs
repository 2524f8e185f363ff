/*
 * Turns the living particles into camera-ready quads each time Build is called, and reports the
 * space they take up. Both go through SizeOf, so the bounds follow the same size curve as the
 * picture.
 */
namespace Veltrana.Engine;

public sealed partial class ParticleSystem
{
    public override bool IsEmpty => Count == 0;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            // A cube as wide as the square's diagonal holds it however it is turned.
            foreach (var particle in particles)
                bounds = bounds.Including(Bounds.Around(particle.Position, new Vector3(SizeOf(particle).Length())));
            return bounds;
        }
    }

    public override void Build(in RenderView view, List<StreamVertex> triangles)
    {
        foreach (var particle in particles)
        {
            var (right, up) = AxesOf(particle, view);
            var (sin, cos) = MathF.SinCos(particle.Angle);
            var half = SizeOf(particle) / 2;
            Vector3 x = (right * cos + up * sin) * half.X,
                y = (up * cos - right * sin) * half.Y,
                middle = particle.Position;
            // Without a gradient, alpha stays 1 until two thirds of the life and then falls
            // evenly: at 5/6 it is 0.5.
            var color =
                particle.Color
                * (ColorOverLife?.Evaluate(particle.Life) ?? new Color(1, 1, 1, MathF.Min(1, 3 * (1 - particle.Life))));
            AddQuad(
                triangles,
                new(middle - x - y, new(0, 1), color),
                new(middle - x + y, new(0, 0), color),
                new(middle + x + y, new(1, 0), color),
                new(middle + x - y, new(1, 1), color)
            );
        }
    }

    Vector2 SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Life) ?? 1);

    (Vector3 Right, Vector3 Up) AxesOf(in Particle particle, in RenderView view)
    {
        // Heading must not be vertical, or the cross product would be zero. The emitter keeps to
        // this by updating it only on sideways movement.
        if (Facing == ParticleFacing.Ground)
            return (Vector3.Normalize(Vector3.Cross(Vector3.UnitY, particle.Heading)), particle.Heading);
        // This vanishes for a particle that is still or flies along the view, which then faces the
        // camera like the others.
        var across = Vector3.Cross(particle.Velocity, view.Forward);
        if (Facing == ParticleFacing.Camera || across.LengthSquared() < 1e-8f)
            return (view.Right, view.Up);
        var right = Vector3.Normalize(across);
        return (right, Vector3.Cross(view.Forward, right));
    }
}
