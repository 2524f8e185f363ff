/*
 * Carries a golfer's gestures between devices as a bit mask followed by plain values. WriteView
 * sends the mask and the value fields; on the watching side ReadView fills the same fields and
 * calls the NetworkPlayerHelper, which plays them on the golfer. Nothing in the stream labels a
 * value, so WriteView and the Read methods must keep one order and the same types: aim, viewpoint,
 * spin, swing, putt. Both directions finish with EndMessage, which keeps the mask in _prevState,
 * and comparing the two masks tells a gesture's start from its continuation or end.
 */
using static Veltrana.Game.Opponents.NET_STATE;

namespace Veltrana.Game.Opponents;

// A message is a mask and the values of the gestures that it names. A zoom or a spin is sent once more after it ends.
public sealed partial class NetworkPlayer
{
    /// <summary>Each of these travels in exactly one message.</summary>
    const int FinishBits = 1 << (int)AIM_FINISH | 1 << (int)TER_FINISH | 1 << (int)SHOOT | 1 << (int)PUTT;

    public Vector3 targetDragPoint,
        terrainDragPoint,
        terrainCorrectionPos,
        velocityOverride;
    public float targetCorrectionRot,
        targetCorrectionMainPow;
    public CLUB targetCorrectionClubType;
    public float zoomValue,
        rotValue;
    public Vector2 spinValue;
    public float shootingPower,
        shootingAngle,
        rotationOverride;
    public float puttingPower,
        puttingAngle,
        puttingRandom;
    /// <summary>
    /// Bit n stands for the NET_STATE of value n, so an aim drag during a zoom is 1 &lt;&lt; 1 | 1
    /// &lt;&lt; 5, which is 34. A drag bit stays set from message to message until it is removed,
    /// and its values are sent again each time.
    /// </summary>
    public int currState;

    int _prevState;

    /// <summary>
    /// The gestures published since their last end. A reset of the states leaves them, so that a drag cut short by the
    /// clock still ends on the watcher's screen, while one that never began sends no end to move his view.
    /// </summary>
    int _begun;

    public void AddState(NET_STATE state)
    {
        currState |= 1 << (int)state;
        _begun |= 1 << (int)state;
    }

    /// <summary>Puts the end of a gesture in the next message, in its place.</summary>
    /// <returns>False, with nothing to send, when the gesture was not begun since it last ended.</returns>
    public bool EndGesture(NET_STATE gesture, NET_STATE end)
    {
        if ((_begun & 1 << (int)gesture) == 0)
            return false;
        // Clearing the bit makes a second call for the same drag return false. For an aim drag
        // alone, currState then goes from 2 to 4, so the next message carries the finish without
        // the drag.
        _begun &= ~(1 << (int)gesture);
        RemoveState(gesture);
        AddState(end);
        return true;
    }

    public void RemoveState(NET_STATE state) => currState &= ~(1 << (int)state);

    public bool HasState(NET_STATE state) => (currState & 1 << (int)state) != 0;

    public bool HasPrevState(NET_STATE state) => (_prevState & 1 << (int)state) != 0;

    /// <summary>
    /// Leaves _prevState alone too, so a zoom or spin that was in the last message still sends its
    /// closing values in the next one.
    /// </summary>
    public void ResetAllStates() => currState = 0;

    public void WriteView(ViewStream stream)
    {
        // The mask goes first because the reader learns from it which values follow.
        Write(currState);
        // The finish outranks the drag. If a new drag begins before the last one's end is sent,
        // both bits are set and only the finish's values go out; the drag bit survives EndMessage,
        // so its point follows in the next message.
        if (HasState(AIM_FINISH))
            Write(targetDragPoint, targetCorrectionRot, targetCorrectionMainPow, (int)targetCorrectionClubType);
        else if (HasState(AIM_DRAG))
            Write(targetDragPoint);
        if (HasState(TER_FINISH))
            Write(terrainCorrectionPos);
        else if (HasState(TER_DRAG))
            Write(terrainDragPoint);
        if (HasState(ROT_ZOOM) || HasPrevState(ROT_ZOOM))
            Write(zoomValue, rotValue);
        if (HasState(BALL_SPIN))
            Log.Net("Sending ball spin state");
        if (HasState(BALL_SPIN) || HasPrevState(BALL_SPIN))
            Write(spinValue);
        if (HasState(SHOOTING))
            Write(shootingPower);
        // When SHOOTING is set as well, the power is written twice, and ReadSwing reads it twice.
        // PUTTING and PUTT overlap in the same way.
        if (HasState(SHOOT))
            Write(shootingPower, shootingAngle, rotationOverride, velocityOverride);
        if (HasState(PUTTING))
            Write(puttingPower, puttingAngle);
        if (HasState(PUTT))
            Write(puttingPower, puttingAngle, puttingRandom);
        EndMessage();

        // Values go out singly in argument order. A changed type or position here needs the same
        // change in the matching Read method, as with the club, which is cast to int above and
        // back in ReadAim.
        void Write(params object[] values) => Array.ForEach(values, stream.Write);
    }

    public void ReadView(ViewStream stream, RoomPlayer sender)
    {
        // Gestures count only from the player who owns this object, once Init has made the helper,
        // and while this device is not reconnecting. Otherwise the values stay unread and
        // currState keeps its earlier mask.
        if (sender == player && netPlayerHelper is { } relay && GameManager.I is { LocalPlayerReconnecting: false })
            try
            {
                currState = stream.Read<int>();
                ReadAim(stream, relay);
                ReadViewpoint(stream, relay);
                ReadSpin(stream, relay);
                ReadSwing(stream, relay);
                ReadPutt(stream, relay);
            }
            catch (InvalidDataException)
            {
                // The rest of the message is dropped, but gestures already relayed from it stand,
                // and EndMessage below still runs.
                Log.Warning("A gesture message was cut short");
            }
        EndMessage();
    }

    /// <summary>
    /// Drops the finish bits, so that an end is not repeated, and remembers what is left. A mask of
    /// 36, an aim finish during a zoom, becomes 32 in both fields.
    /// </summary>
    void EndMessage() => _prevState = currState &= ~FinishBits;

    void ReadAim(ViewStream stream, NetworkPlayerHelper relay)
    {
        if (!HasState(AIM_FINISH) && !HasState(AIM_DRAG))
            return;
        targetDragPoint = stream.Read<Vector3>();
        // A short drag may begin and end between two messages, so a finish can arrive with no drag
        // before it. It is opened here first, at the point just read.
        if (!HasPrevState(AIM_DRAG))
            relay.StartTargetDrag();
        if (!HasState(AIM_FINISH))
        {
            relay.UpdateTargetDrag();
            return;
        }
        (targetCorrectionRot, targetCorrectionMainPow) = (stream.Read<float>(), stream.Read<float>());
        targetCorrectionClubType = (CLUB)stream.Read<int>();
        relay.CutTargetDrag();
        // If the mask also names a new drag, dropping its bit keeps it out of _prevState, so the
        // next message starts that drag afresh.
        RemoveState(AIM_DRAG);
    }

    void ReadViewpoint(ViewStream stream, NetworkPlayerHelper relay)
    {
        if (HasState(TER_FINISH))
        {
            terrainCorrectionPos = stream.Read<Vector3>();
            relay.CutTerrainDrag();
            RemoveState(TER_DRAG);
        }
        else if (HasState(TER_DRAG))
        {
            terrainDragPoint = stream.Read<Vector3>();
            if (!HasPrevState(TER_DRAG))
                relay.StartTerrainDrag();
            relay.UpdateTerrainDrag();
        }

        if (!HasState(ROT_ZOOM) && !HasPrevState(ROT_ZOOM))
            return;
        (zoomValue, rotValue) = (stream.Read<float>(), stream.Read<float>());
        // A clear bit at this point means that the previous message had it set, so these values
        // are the zoom's last.
        if (HasState(ROT_ZOOM))
            relay.UpdateZoomRotation();
        else
            relay.CutZoomRotation();
    }

    void ReadSpin(ViewStream stream, NetworkPlayerHelper relay)
    {
        if (!HasState(BALL_SPIN) && !HasPrevState(BALL_SPIN))
            return;
        if (HasState(BALL_SPIN))
            Log.Net("Received ball spin state");
        spinValue = stream.Read<Vector2>();
        if (!HasState(BALL_SPIN))
            relay.CutSpin();
        else if (HasPrevState(BALL_SPIN))
            relay.UpdateSpin();
        else
            relay.StartSpin();
    }

    void ReadSwing(ViewStream stream, NetworkPlayerHelper relay)
    {
        if (!HasState(SHOOTING) && !HasState(SHOOT))
            return;
        // As with the aim, a lone SHOOT still starts the swing before it is finished.
        if (!HasPrevState(SHOOTING))
            relay.StartShooting();
        if (HasState(SHOOTING))
        {
            shootingPower = stream.Read<float>();
            relay.UpdateShooting();
        }
        if (!HasState(SHOOT))
            return;
        (shootingPower, shootingAngle, rotationOverride) = (
            stream.Read<float>(),
            stream.Read<float>(),
            stream.Read<float>()
        );
        velocityOverride = stream.Read<Vector3>();
        relay.CutShooting();
        // With the whole mask cleared, _prevState becomes 0 in EndMessage, and the next gesture of
        // each kind counts as a new one.
        ResetAllStates();
    }

    void ReadPutt(ViewStream stream, NetworkPlayerHelper relay)
    {
        if (!HasState(PUTTING) && !HasState(PUTT))
            return;
        if (!HasPrevState(PUTTING))
            relay.StartPutting();
        if (HasState(PUTTING))
        {
            (puttingPower, puttingAngle) = (stream.Read<float>(), stream.Read<float>());
            relay.UpdatePutting();
        }
        if (!HasState(PUTT))
            return;
        (puttingPower, puttingAngle, puttingRandom) = (
            stream.Read<float>(),
            stream.Read<float>(),
            stream.Read<float>()
        );
        relay.CutPutting();
        ResetAllStates();
    }
}
