/*
 * Moves, turns and zooms the aiming view, recording the steps for the replay and handing them to
 * the mirroring code. A pan runs from OnTerrainClicked through OnTerrainDrag to OnTerrainUp, and
 * needs the first call to set the pointer and focus that the drag builds on. PlaceCameraTarget
 * keeps cameraTargetPosition and the focus's transform equal.
 */
namespace Veltrana.Game.Golfer;

// Panning, zooming and turning the view while aiming.
public sealed partial class PlayerController
{
    /// <summary>Metres for each pixel, before the zoom counts.</summary>
    public const float PanSpeed = 4 * InputManager.GestureFrame;

    public BoundingArea cameraBoundingArea = null!;
    public Vector3 cameraTargetPosition;

    /// <summary>The pointer's last place in a pan, in viewport units.</summary>
    public Vector3 prevCameraPosition;
    public float camTargetSmoothTime = 0.3f;

    float camTargetSmoothVel;

    public void OnTerrainClicked(Vector3 point, bool network)
    {
        (prevCameraPosition, cameraTargetPosition) = (point, trCameraTarget.Tr.Position);
        BeginEvent<ReplayTerrainMove>()?.RecordData(cameraTargetPosition);
        OnNetworkTerrainDown(cameraTargetPosition, receive: false);
    }

    public void OnTerrainDrag(Vector3 point, bool network)
    {
        // Last place minus new, so the focus moves against the pointer and the ground seems to
        // stick to it.
        var moved = prevCameraPosition - point;
        prevCameraPosition = point;
        var pixels =
            Quaternion.Euler(0, freeCamZoomRot.GetCamRotation(), 0)
            * new Vector3(moved.X * X.i.uiRes.X, 0, moved.Y * X.i.uiRes.Y);
        var wanted =
            cameraTargetPosition + pixels * (PanSpeed * X.i.targetCamSpeedMultiplier.Evaluate(freeCamZoomRot.Height));
        // Only the height is eased; x and z follow at once. camTargetSmoothVel carries the speed
        // from frame to frame.
        wanted.Y = Maths.SmoothDamp(
            trCameraTarget.Tr.Position.Y,
            trCameraTarget.GetYPos(),
            ref camTargetSmoothVel,
            camTargetSmoothTime,
            Time.Delta
        );
        OnTerrainDragInternal(wanted);
        // Not `wanted`: an edge may have stopped part of the move, and replay and opponent need
        // the place reached.
        ContinueEvent<ReplayTerrainMove>()?.RecordData(cameraTargetPosition);
        OnNetworkTerrainDrag(cameraTargetPosition, receive: false);
    }

    /// <summary>Moves the view's focus, which slides along any edge of the camera's area that it meets.</summary>
    public void OnTerrainDragInternal(Vector3 position)
    {
        var current = trCameraTarget.Tr.Position;
        // A focus at x 10, z 20 that wants 12, 23 across an edge in x fails the first test and
        // takes 10, 23. If all three fail, it stays put.
        Vector3[] choices = [position, position with { X = current.X }, position with { Z = current.Z }];
        PlaceCameraTarget(choices.FirstOrDefault(cameraBoundingArea.IsInsideArea, current));
    }

    public void OnTerrainUp(bool network)
    {
        OnNetworkTerrainUp(cameraTargetPosition, receive: false);
        ActiveEvent?.StopRecording();
    }

    /// <param name="value">Positive zooms in.</param>
    public void OnZoom(float value)
    {
        if (value > 0)
            freeCamZoomRot.ZoomIn(value);
        else
            freeCamZoomRot.ZoomOut(-value);
        UpdateTargetSize();
        OnNetworkUpdateZoom(freeCamZoomRot.Height, receive: false);
        RecordViewStep(isZoom: true);
    }

    public void OnRotate(float value)
    {
        freeCamZoomRot.Rotate(value);
        OnNetworkUpdateRotation(freeCamZoomRot.Rotation, receive: false);
        RecordViewStep(isZoom: false);
    }

    public void OnAiUpdateZoomRotateValue(float zoom, float rotate) => OnNetworkUpdateZoomRotateValue(zoom, rotate);

    void PlaceCameraTarget(Vector3 position) => trCameraTarget.Tr.Position = cameraTargetPosition = position;
}
