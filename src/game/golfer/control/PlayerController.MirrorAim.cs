/*
 * Mirrors aiming, panning, zooming and spin between the two players' devices. Outgoing calls flag
 * a state on Sender and write the values beside it; incoming ones run the handlers of a local
 * gesture or set the view directly. Those handlers may call back here to send, which comes to
 * nothing for the opponent's golfer because Sender is null. Target drags and pans close through
 * End, which marks a finish, while the two-finger gesture and spin just withdraw their state.
 */
namespace Veltrana.Game.Golfer;

// The opponent watches the aim. Each operation sends the local gesture or, with `receive`, applies theirs.
public sealed partial class PlayerController
{
    public bool IS_DISCONNECTED;

    /// <summary>
    /// The pattern fails on null too, so a golfer with no live netPlayer, or one without a player,
    /// counts as disconnected.
    /// </summary>
    public bool IsDisconnected => IS_DISCONNECTED || Live(netPlayer)?.player is not { IsInactive: false };

    /// <summary>Where this golfer's gestures are published; null unless it is the local player's, in a room.</summary>
    NetworkPlayer? Sender =>
        X.i.isMultiplayer && !aiControlled && Live(netPlayer) is { Enabled: true } own ? own : null;

    public void PlayerDisconnected() => IS_DISCONNECTED = true;

    /// <summary>
    /// A press goes out as the first point of a drag, under the same AIM_DRAG state.
    /// </summary>
    public void OnNetworkTargetDown(Vector3 point, bool receive)
    {
        if (receive)
            OnTargetClicked(point, network: true);
        else
            OnNetworkTargetDrag(point, receive: false);
    }

    public void OnNetworkTargetDrag(Vector3 point, bool receive)
    {
        if (receive)
            OnTargetDrag(point, network: true, ai: false);
        else
            Publish(NET_STATE.AIM_DRAG)?.targetDragPoint = point;
    }

    public void OnNetworkTargetUp(Vector3 point, bool receive)
    {
        // The chase depends on each device's frame times, so the same drag can end differently on
        // the two. Heading, power and club therefore go along with the point, and FixTargetData
        // takes these three.
        if (receive)
            OnTargetUp(point, network: true, ai: false);
        else if (End(NET_STATE.AIM_DRAG, NET_STATE.AIM_FINISH) is { } sender)
        {
            (sender.targetDragPoint, sender.targetCorrectionRot) = (point, Yaw);
            (sender.targetCorrectionMainPow, sender.targetCorrectionClubType) = (ActiveClubPower, ActiveClub.clubType);
        }
    }

    /// <summary>Ends a mirrored aim exactly where the opponent's ended.</summary>
    public void FixTargetData(float rot, float activePower, CLUB clubType)
    {
        // Goes on only for a live netPlayer that is not enabled; a missing one fails the pattern
        // and leaves the aim alone.
        if (!X.i.isMultiplayer || Live(netPlayer) is not { Enabled: false })
            return;
        // The club goes first, because a swap copies the incoming slot's power into the active one
        // and would overwrite the power set below. Nothing swaps if the kind is not that of a
        // neighbour.
        SwapClubs(clubType);
        (Yaw, ActiveClubPower) = (rot, activePower);
        RefreshTarget();
    }

    public void OnNetworkTerrainDown(Vector3 point, bool receive)
    {
        if (receive)
            OnTerrainClicked(point, network: false);
        else
            OnNetworkTerrainDrag(point, receive: false);
    }

    public void OnNetworkTerrainDrag(Vector3 point, bool receive)
    {
        // No area check here: OnTerrainDrag sends the focus after the edges have had their say.
        if (receive)
            PlaceCameraTarget(point);
        else
            Publish(NET_STATE.TER_DRAG)?.terrainDragPoint = point;
    }

    public void OnNetworkTerrainUp(Vector3 point, bool receive)
    {
        if (receive)
            OnTerrainUp(network: false);
        else if (End(NET_STATE.TER_DRAG, NET_STATE.TER_FINISH) is { } sender)
            (sender.terrainDragPoint, sender.terrainCorrectionPos) = (Vector3.Zero, point);
    }

    public void OnNetworkFixTerrainPos(Vector3 point) => PlaceCameraTarget(point);

    public void OnNetworkUpdateZoom(float value, bool receive)
    {
        if (receive)
            freeCamZoomRot.SetCameraHeight(value);
        else
            PublishView(Publish(NET_STATE.ROT_ZOOM));
    }

    public void OnNetworkUpdateRotation(float value, bool receive)
    {
        if (receive)
            freeCamZoomRot.SetCameraRotation(value);
        else
            PublishView(Publish(NET_STATE.ROT_ZOOM));
    }

    public void OnNetworkUpdateZoomRotateValue(float zoom, float rotate)
    {
        OnNetworkUpdateZoom(zoom, receive: true);
        OnNetworkUpdateRotation(rotate, receive: true);
        // OnZoom resizes the target itself, but the receiving calls above only set the camera.
        UpdateTargetSize();
    }

    /// <summary>Called in every frame of a two-finger gesture.</summary>
    public void OnNetworkStartZoomRotate()
    {
        // Later frames find the recording still running and only publish, so the event opens once,
        // with the starting view in it.
        if (ActiveEvent is not ReplayZoomRotate { IsRecording: true })
        {
            BeginEvent<ReplayZoomRotate>();
            RecordView();
        }
        PublishView(Publish(NET_STATE.ROT_ZOOM));
    }

    public void OnNetworkStopZoomRotate()
    {
        // The closing view has to go in before the recording stops.
        RecordView();
        ActiveEvent?.StopRecording();
        // Drops a pan's state as well, without the finish and correction that OnNetworkTerrainUp
        // would give it.
        Withdraw(NET_STATE.TER_DRAG);
        PublishView(Withdraw(NET_STATE.ROT_ZOOM));
    }

    public void OnNetworkSpinChange(Vector2 value, bool receive)
    {
        if (!receive)
        {
            Publish(NET_STATE.BALL_SPIN)?.spinValue = value;
            return;
        }
        GameUI.i.panelBallRotationEquip.SetRotation(value.X, value.Y);
        // The flight is reworked only while aiming.
        OnSpinChange(value, resimulate: IsAiming, network: true);
    }

    public void OnNetworkSpinFinish(Vector2 value, bool receive)
    {
        if (receive)
            OnSpinFinish(value, network: true);
        else
            Withdraw(NET_STATE.BALL_SPIN)?.spinValue = value;
    }

    /// <summary>Both values travel together, so the wheel, which changes only one, must refresh the other too.</summary>
    void PublishView(NetworkPlayer? sender)
    {
        sender?.zoomValue = freeCamZoomRot.Height;
        sender?.rotValue = freeCamZoomRot.Rotation;
    }

    NetworkPlayer? Publish(NET_STATE state, NET_STATE? ending = null)
    {
        // The old state goes before the new one comes, so a release never stands beside the
        // gesture it ends.
        if (ending is { } ended)
            Withdraw(ended);
        Sender?.AddState(state);
        // Callers write their values on the result with `?.` or a pattern, so with no Sender the
        // whole step is skipped.
        return Sender;
    }

    /// <summary>The time-out releases every gesture of the aim, and only those that were under way tell the watcher.</summary>
    NetworkPlayer? End(NET_STATE gesture, NET_STATE end) =>
        Sender is { } own && own.EndGesture(gesture, end) ? own : null;

    NetworkPlayer? Withdraw(NET_STATE state)
    {
        Sender?.RemoveState(state);
        return Sender;
    }
}
