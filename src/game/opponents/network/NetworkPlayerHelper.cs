/*
 * Smooths the opponent's gestures by giving each kind its own GestureGlide, which is fed from the
 * network and stepped in every frame. NetworkPlayer stores the received values in its fields and
 * then calls a Start, Update or Cut method here; Start and Update prepare or move a glide's
 * target, and Cut closes it. The glides hand their values to the golfer's OnNetwork methods
 * through the callbacks given in the constructor. Some callbacks read further fields of np when
 * they run, so those must be filled before the Cut call.
 */
namespace Veltrana.Game.Opponents;

/// <summary>Turns the opponent's fifteen samples a second into input for their golfer in every frame.</summary>
public sealed class NetworkPlayerHelper : Component
{
    const float StrokeClosingSeconds = 0.1f;

    readonly NetworkPlayer np;
    readonly GestureGlide aim,
        pan,
        zoom,
        spin,
        swing,
        putt;
    readonly GestureGlide[] glides;

    public NetworkPlayerHelper(NetworkPlayer np)
    {
        this.np = np;
        // The time between two messages: at fifteen a second, about 0.067 seconds, which makes
        // closing about 0.013. The two strokes close over the longer StrokeClosingSeconds instead.
        var sample = 1f / Online.Rooms.SendRate;
        var closing = sample / 5;
        glides =
        [
            aim = new(sample, closing, point => pc.OnNetworkTargetDrag(point, true), StopTargetDrag),
            pan = new(sample, closing, point => pc.OnNetworkTerrainDrag(point, true), StopTerrainDrag),
            zoom = new(sample, closing, ShowZoomRotation, ShowZoomRotation),
            spin = new(sample, closing, value => pc.OnNetworkSpinChange(value.AsVector2(), true), StopSpin),
            swing = new(sample, StrokeClosingSeconds, value => pc.OnNetworkShootingUpdate(value.X, true), StopShooting),
            putt = new(
                sample,
                StrokeClosingSeconds,
                value => pc.OnNetworkPuttingUpdate(value.X, value.Y, true),
                StopPutting
            ),
        ];
    }

    /// <summary>
    /// Looked up at each use, so the callbacks follow a golfer that a later Init puts in place.
    /// Init sets the controller before it creates this helper.
    /// </summary>
    PlayerController pc => np.myPlayerController!;
    Vector3 ReceivedZoom => new(np.zoomValue, np.rotValue, 0);
    Vector3 ReceivedSpin => new(np.spinValue, 0);
    Vector3 ReceivedSwing => new(np.shootingPower, 0, 0);
    Vector3 ReceivedPutt => new(np.puttingPower, np.puttingAngle, 0);

    /// <summary>
    /// The golfer and the glide begin at the same point, so the first drag does not glide in from
    /// the end of an earlier one.
    /// </summary>
    public void StartTargetDrag() => pc.OnNetworkTargetDown(aim.Target = np.targetDragPoint, true);

    public void UpdateTargetDrag() => aim.Follow(np.targetDragPoint);

    public void CutTargetDrag() => aim.Close(np.targetDragPoint);

    public void StartTerrainDrag() => pc.OnNetworkTerrainDown(pan.Target = np.terrainDragPoint, true);

    public void UpdateTerrainDrag() => pan.Follow(np.terrainDragPoint);

    public void CutTerrainDrag()
    {
        // The closing value is a corrected camera position, not a drag point, so the glide is
        // first set to where the camera stands.
        pan.Target = pc.cameraTargetPosition;
        pan.Close(np.terrainCorrectionPos);
    }

    // Each zoom glides from where the camera stands, which a new turn may have moved since the last one's end.
    public void UpdateZoomRotation()
    {
        // _prevState still describes the message before this one, because EndMessage runs only
        // after the relay calls. A clear bit therefore marks the first sample of a zoom.
        if (!np.HasPrevState(NET_STATE.ROT_ZOOM))
            zoom.Target = new(pc.freeCamZoomRot.Height, pc.freeCamZoomRot.Rotation, 0);
        zoom.Follow(ReceivedZoom);
    }

    public void CutZoomRotation() => zoom.Close(ReceivedZoom);

    public void StartSpin()
    {
        Log.Net("Starting network spin");
        spin.Follow(ReceivedSpin);
    }

    public void UpdateSpin()
    {
        Log.Net("Updating network spin");
        spin.Follow(ReceivedSpin);
    }

    public void CutSpin()
    {
        Log.Net("Cutting network spin");
        spin.Close(ReceivedSpin);
    }

    public void StartShooting()
    {
        // A stroke's power begins at zero, not at the value where the last stroke ended.
        swing.Target = Vector3.Zero;
        pc.OnNetworkShootingStart(true);
    }

    public void UpdateShooting() => swing.Follow(ReceivedSwing);

    public void CutShooting() => swing.Close(ReceivedSwing);

    public void StartPutting()
    {
        putt.Target = Vector3.Zero;
        pc.OnNetworkPuttingStart(true);
    }

    public void UpdatePutting() => putt.Follow(ReceivedPutt);

    public void CutPutting() => putt.Close(ReceivedPutt);

    public void ResetEverything() => Array.ForEach(glides, glide => glide.Reset());

    protected override void OnUpdate()
    {
        // The array's order is a priority: when a glide's Step returns true, the pass ends and the
        // later ones wait for another frame. A pending aim can so hold back the swing.
        foreach (var glide in glides)
            if (glide.Step(Time.Delta))
                return;
    }

    void StopTargetDrag(Vector3 point)
    {
        pc.OnNetworkTargetDrag(point, true);
        pc.OnNetworkTargetUp(point, true);
        // Applied after the release, with the sender's own rotation, power and club, so that the
        // watcher's aim ends on those figures and not on what the drag produced here.
        pc.FixTargetData(np.targetCorrectionRot, np.targetCorrectionMainPow, np.targetCorrectionClubType);
    }

    void StopTerrainDrag(Vector3 point)
    {
        // The release carries no position of its own; the point that counts is set by the next
        // call.
        pc.OnNetworkTerrainUp(Vector3.Zero, true);
        pc.OnNetworkFixTerrainPos(point);
    }

    void ShowZoomRotation(Vector3 value) => pc.OnNetworkUpdateZoomRotateValue(value.X, value.Y);

    void StopSpin(Vector3 value)
    {
        Log.Net("Stopping network spin");
        pc.OnNetworkSpinChange(value.AsVector2(), true);
        pc.OnNetworkSpinFinish(value.AsVector2(), true);
    }

    /// <summary>
    /// Only the power comes from the glide. The angle, rotation and velocity are taken from np as
    /// the stroke finishes, exactly as they were received.
    /// </summary>
    void StopShooting(Vector3 value) =>
        pc.OnNetworkShootingFinish(value.X, np.shootingAngle, np.rotationOverride, np.velocityOverride, true);

    void StopPutting(Vector3 value) => pc.OnNetworkPuttingDone(value.X, value.Y, np.puttingRandom, true);
}
