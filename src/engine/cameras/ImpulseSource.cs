namespace Veltrana.Engine;

/// <summary>Gives the picture a short jolt that dies away.</summary>
public sealed class ImpulseSource : CameraExtension
{
    float age = float.PositiveInfinity,
        gain;

    /// <summary>The jolt's first swing at a gain of 1, in metres.</summary>
    public float Amplitude { get; set; } = 0.006f;
    public float AmplitudeGain { get; set; } = 1;
    public float Duration { get; set; } = 0.45f;

    /// <summary>Shakes the virtual camera on this node, or on a brain's node whatever is shown.</summary>
    public void Generate() => (age, gain) = (0, AmplitudeGain);

    public override void AfterStage(CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Aim || (age += deltaTime) >= Duration)
            return;
        var fade = 1 - age / Duration;
        var swing = new Vector3(MathF.Sin(age * 71), MathF.Cos(age * 89), 0);
        state.PositionCorrection += Vector3.Transform(swing, state.Rotation) * (Amplitude * gain * fade * fade);
    }
}
