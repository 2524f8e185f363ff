/*
 * Chooses which of a fixed row of cameras shows the ball coming down. Init hands over the ball and
 * the expected point, so it must precede TurnOnTrackingCamera, which raises the priority of the
 * nearest camera. TurnOffTrackingCameras lowers the priorities again.
 */
namespace Veltrana.Game.Flight;

/// <summary>A level's fixed cameras, of which the one nearest to where the ball comes down watches it.</summary>
public sealed class TrackingCameras(List<VirtualCamera> cameras) : Component
{
    public readonly List<VirtualCamera> objCameras = cameras;
    public int numActiveCameras = cameras.Count;
    public Node? objBall;
    Vector3 _v3CameraChangePos;
    bool prepared;

    IEnumerable<VirtualCamera> InUse => objCameras.Take(numActiveCameras);

    public void Init(Node? ball, Node? flag, Vector3 cameraChangePos)
    {
        Prepare();
        (objBall, _v3CameraChangePos) = (ball, cameraChangePos);
        foreach (var camera in InUse)
            camera.LookAt = ball;
    }

    public void TurnOnTrackingCamera()
    {
        // MinBy gives null when numActiveCameras is 0, and the first camera is then taken, so the
        // list must not be empty.
        var nearest = InUse.MinBy(camera => Vector3.Distance(camera.Node.Position, _v3CameraChangePos))
            ?? objCameras[0];
        nearest.SetActive(true);
        nearest.Priority = Cameras.Raised;
    }

    public void TurnOffTrackingCameras()
    {
        foreach (var camera in InUse)
        {
            camera.SetActive(true);
            camera.Priority = Cameras.Lowered;
        }
    }

    protected override void OnStart() => Prepare();

    void Prepare()
    {
        // Init may run before OnStart; without this guard the later call would switch off a camera
        // already turned on.
        if (prepared)
            return;
        prepared = true;
        SetActive(true);
        objCameras.ForEach(camera => camera.SetActive(false));
    }
}
