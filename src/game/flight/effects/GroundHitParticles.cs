namespace Veltrana.Game.Flight;

/// <summary>The puff where a ball first comes down, larger the harder it lands.</summary>
public sealed class GroundHitParticles : Component
{
    static readonly Curve particleSizeCurve = Curve.Linear((0, 0.1f), (10, 0.3f), (30, 0.6f));

    readonly ParticleSystem puff = Sprays.Dust(9, 0.4f, Color.Hex(0xF0F8D8, 0.55f), Vector3.Up);

    public void PlayGroundHitParticles(Vector3 pos, Vector3 normal, float velocity)
    {
        Node.SetPose(pos, Quaternion.FromTo(Vector3.Up, normal));
        puff.Size = particleSizeCurve.Evaluate(velocity);
        puff.Play();
    }

    protected override void OnAttach() => Node.Add(puff);
}
