namespace Veltrana.Game.Flight;

/// <summary>The cup's trigger in the second physics scene: reports the speed of a ball that drops in.</summary>
public sealed class VirtualHoleCollisionDetection(Action<float> onSuccessfulCollision) : Component
{
    protected override void OnWake() => Node.Get<Collider>()!.TriggerEntered += Report;

    void Report(Collider ball)
    {
        var body = ball.Node.Get<SphereBody>()!;
        if (body.Velocity != Vector3.Zero || body.AngularVelocity != Vector3.Zero)
            onSuccessfulCollision(body.Velocity.Length());
    }
}
