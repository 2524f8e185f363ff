/*
 * Casts a ray down from above the camera, so that ground over a buried camera is found too, and
 * adds the missing height as a correction.
 */
namespace Veltrana.Game.Flight;

/// <summary>Lifts its camera clear of the ground, from as far as <see cref="paddedDistance"/> under it.</summary>
public sealed class CustomCinemachineCollider : CameraExtension
{
    public float paddedDistance = 4;

    public float minCameraHeight
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    public override void AfterStage(CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body || X.i?.physics is not { } physics)
            return;
        var position = state.CorrectedPosition;
        var reach = paddedDistance + minCameraHeight;
        var hit = physics.Raycast(position + Vector3.Up * paddedDistance, -Vector3.Up, reach + 1);
        // With padding 4 and height 1, a hit at 4.5 means 0.5 m of clearance, and the camera rises
        // 0.5.
        if (hit.Collider is not null && hit.Distance <= reach)
            state.PositionCorrection += hit.Point + Vector3.Up * minCameraHeight - position;
    }
}
