namespace Veltrana.Game.Flight;

/// <summary>Places, aims and shakes the cameras behind the golfer. The first two are the swing cameras.</summary>
public sealed class CinemachineCameraTargets(VirtualCamera[] behindGolfer, ImpulseSource impulses) : Component
{
    const float ShakeGain = 20;

    public readonly VirtualCamera[] cameras = behindGolfer;
    public readonly ImpulseSource impulseSource = impulses;

    public void ChangeVirtualCameraTargets(Node? target)
    {
        foreach (var camera in cameras)
            camera.LookAt = target;
    }

    public void SetCamerasToDriveAnim() => Place(height: 2.5f, distance: 8, lookHeight: 2);

    public void SetCamerasToChipAnim() => Place(height: 2, distance: 7, lookHeight: 1.7f);

    public void DoCameraShake(float power)
    {
        impulseSource.AmplitudeGain = power * ShakeGain;
        impulseSource.Generate();
    }

    // The second stands a metre behind the first.
    void Place(float height, float distance, float lookHeight)
    {
        for (var i = 0; i < 2; i++)
        {
            cameras[i].Node.LocalPosition = new Vector3(0, height, -distance - i);
            cameras[i].Composer.TrackedOffset = Vector3.Up * lookHeight;
        }
    }
}
