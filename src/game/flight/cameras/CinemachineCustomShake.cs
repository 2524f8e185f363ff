namespace Veltrana.Game.Flight;

/// <summary>Jitters its camera for as long as it is told to.</summary>
public sealed class CinemachineCustomShake : CameraExtension
{
    public float m_Range = 0.5f;
    public bool shake;

    public override void AfterStage(CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage == CameraStage.Body && shake)
            state.PositionCorrection += new Vector3(Jitter(), Jitter(), Jitter());
    }

    float Jitter() => Rng.Range(-m_Range, m_Range);
}
