namespace Veltrana.Game.Flight;

/// <summary>Swings its camera around the ball until the hole lies straight beyond it.</summary>
public sealed class CinemachineCustomLookAt : CameraExtension
{
    const float MinAngle = 0.001f;

    public float followOffset = 10;
    public float lookSpeed = 0.1f;
    float _currentAngle;

    /// <summary>The hole. It goes with its level, and the camera stops swinging until it is given the next.</summary>
    public Node? SecondLookAt { get; set; }

    public override void AfterStage(CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (
            stage != CameraStage.Body
            || SecondLookAt is not { IsDestroyed: false } hole
            || Node.Get<VirtualCamera>()?.LookAt is not { } ball
        )
            return;
        var offset = new Vector3(MathF.Cos(_currentAngle), 0, MathF.Sin(_currentAngle)) * followOffset;
        state.PositionCorrection += offset;
        // Degrees over pi, taken as radians: lookSpeed is tuned to it.
        var step = Vector3.SignedAngle((hole.Position - ball.Position) with { Y = 0 }, -offset, Vector3.Up) / MathF.PI;
        if (MathF.Abs(step) > MinAngle)
            _currentAngle += step * Maths.Clamp01(deltaTime * lookSpeed);
    }
}
