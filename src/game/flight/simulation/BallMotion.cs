namespace Veltrana.Game.Flight;

/// <summary>A ball in the air, as a simulation carries it from step to step.</summary>
public struct BallMotion
{
    /// <summary>In the world.</summary>
    public Vector3 Position;

    /// <summary>The launch frame: z along the aim, x to its right.</summary>
    public Quaternion Frame;

    /// <summary>In the launch frame.</summary>
    public Vector3 Velocity;

    /// <summary>Positive is backspin.</summary>
    public float Spin;
    public float SideSpin;

    public Vector3 WorldVelocity
    {
        readonly get => Frame * Velocity;
        set => Velocity = Quaternion.Conjugate(Frame) * value;
    }

    public void Move(float seconds) => Position += Frame * (Velocity * seconds);

    public void PlaceOn(in RayHit contact) => Position = contact.Point + contact.Normal.Normalized * BallPhysics.Radius;

    /// <summary>Lists what lies in the ball's way over the coming step.</summary>
    public readonly void Sweep(float seconds, int mask, List<RayHit> contacts) =>
        PhysicsWorld.Main.SweepSphereAll(
            Position,
            BallPhysics.Radius,
            WorldVelocity,
            contacts,
            Velocity.Length() * seconds,
            mask
        );
}
