/*
 * Sends this device's remote calls and decides which arriving ones are carried out. OnCall offers
 * a call to the Take methods in turn; each matches name, argument types and values, runs the
 * handler on a match and returns whether it took the call. What is acceptable depends on state
 * shared with the rest of the class, chiefly phase, currentPlayer and awaitsState. A call that no
 * method takes is logged and changes nothing.
 */
namespace Veltrana.Game.Match;

// Remote calls. Each is taken only from the player who may send it, and only with arguments that make sense.
public sealed partial class MultiplayerGameManager
{
    /// <summary>
    /// A Guid has 16 bytes in binary form; an array of any other length, or null, fails the pattern
    /// below.
    /// </summary>
    const int GuidLength = 16;

    public override void RPC(string rpc, params object?[] parameters)
    {
        Log.Net($"Calling RPC {rpc}");
        view.Call(rpc, parameters);
    }

    public void OnCall(string name, object?[] arguments, RoomPlayer sender)
    {
        // The first method to take a call ends the search, so it runs once. While awaitsState
        // holds, this device does not yet know where the match stands, so turn and master calls
        // are passed over and only the other player's description of the match is read.
        var isTaken =
            TakeFromAnyone(name, arguments, sender)
            || (
                awaitsState
                    ? !sender.IsLocal && TakeState(name, arguments)
                    : TakeTurnCall(name, arguments, sender) || (sender.IsMaster && TakeFromMaster(name, arguments))
            );
        if (!isTaken)
            Log.Net($"Ignored RPC {name} from player {sender.ActorNumber}");
    }

    static bool IsLevel(int id) => PlayFabGameData.GetLevelInfo(id) is not null;

    /// <summary>
    /// One NaN or infinity is enough to refuse the call, before it can spread through positions and
    /// wind. With no values the answer is true.
    /// </summary>
    static bool AreFinite(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            if (!float.IsFinite(value))
                return false;
        return true;
    }

    /// <summary>
    /// These two are tried first because they count in every phase, even while this device awaits
    /// the state.
    /// </summary>
    bool TakeFromAnyone(string name, object?[] arguments, RoomPlayer sender)
    {
        switch (name, arguments)
        {
            // A player can give up only for himself: number 1 sent by player 2 is ignored.
            case (RemoteCalls.PlayerForfeited, [int playerId]) when playerId == sender.ActorNumber:
                PlayerForfeitedRPC(sender);
                return true;
            case (RemoteCalls.ReconnectedPlayerFinishedInitialization, []) when !sender.IsLocal:
                ReconnectedPlayerFinishedInitializationRPC().Forget();
                return true;
            default:
                return false;
        }
    }

    bool TakeFromMaster(string name, object?[] arguments)
    {
        switch (name, arguments)
        {
            // The "or" belongs to the pattern after "is", so the level must be known in both
            // phases.
            case (RemoteCalls.LoadLevel, [int id, bool hasAi]) when IsLevel(id) && phase is Phase.Loading or Phase.Over:
                LoadLevelRPC(id, hasAi);
                return true;
            // Taken once per start: after the data has been received, a repeat cannot change who
            // begins or the match's Guid.
            case (
                RemoteCalls.SyncGameStartVariables,
                [bool firstPlayerIsMaster, byte[] { Length: GuidLength } matchGuid]
            ) when phase == Phase.Loading && !_playerReceivedGameStartData:
                SyncGameStartVariablesRPC(firstPlayerIsMaster, matchGuid);
                return true;
            case (RemoteCalls.LoadShootout, [int id]) when IsLevel(id) && IsDrawn:
                LoadShootoutRPC(id).Forget();
                return true;
            default:
                return false;
        }
    }

    bool TakeTurnCall(string name, object?[] arguments, RoomPlayer sender)
    {
        if (phase == Phase.Loading)
            return false;
        // This device's own calls pass at any time, the opponent's only during his turn. With
        // currentPlayer at FIRST, a wind or shot time from him is refused.
        var mayLead = sender.IsLocal || currentPlayer == PlayerNum.SECOND;
        switch (name, arguments)
        {
            case (RemoteCalls.SyncShotStartTime, [double time]) when double.IsFinite(time) && mayLead:
                SyncShotStartTimeRPC(time, sender);
                return true;
            case (RemoteCalls.LoadWindData, [float angle, float speed, int id]) when AreFinite(angle, speed) && mayLead:
                LoadWindDataRPC(angle, speed, id, sender);
                return true;
            // The record must name the golfer whose turn it is and the mode being played, and all
            // six floats of position and wind must be finite.
            case (
                RemoteCalls.AppendLevelState,
                [
                    string playerId,
                    int shotNo,
                    bool isPutt,
                    Vector3 pos,
                    int[] { Length: 2 } ballData,
                    float[] { Length: 3 } windData,
                    int mode,
                ]
            )
                when mayLead
                    && playerId == IdOf(currentPlayer)
                    && mode == (int)gameMode
                    && AreFinite([pos.X, pos.Y, pos.Z, .. windData]):
                AppendLevelStateRPC(new(playerId, shotNo, isPutt, pos, ballData, windData, gameMode));
                return true;
            // With no shot recorded the left side of the mode test is null and never equals a
            // number, so there must be a shot to complete. The test also keeps an end from one
            // mode out of a shot of another.
            case (
                RemoteCalls.FinalizeLatestLevelState,
                [
                    Vector3 lastPos,
                    float shotDistance,
                    float holeDistance,
                    bool perfect,
                    bool timedOut,
                    bool outOfBounds,
                    bool waterHazard,
                    bool holed,
                    int mode,
                ]
            )
                // Each device records every shot itself: from the other one, only its own shots are taken.
                when mayLead
                    && (int?)levelStateData.LastShot?.gameMode == mode
                    && AreFinite(lastPos.X, lastPos.Y, lastPos.Z, shotDistance, holeDistance):
                levelStateData.AppendLatestShotData(
                    lastPos,
                    shotDistance,
                    holeDistance,
                    perfect,
                    timedOut,
                    outOfBounds,
                    waterHazard,
                    holed,
                    (GameMode)mode
                );
                return true;
            case (RemoteCalls.PlayerTimeout, []) when mayLead:
                PlayerTimeoutRPC();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The calls build on each other: first the match variables, then the number of records, then
    /// the records. Each guard refuses a call that comes before its turn.
    /// </summary>
    bool TakeState(string name, object?[] arguments)
    {
        switch (name, arguments)
        {
            // Bytes for which Read returns null leave the call untaken, and this device goes on
            // waiting.
            case (RemoteCalls.SyncGameVariablesWhenReconnecting, [byte[] bytes])
                when ReconnectState.Read(bytes) is { } state:
                SyncGameStartVariablesWhenReconnectingRPC(state);
                return true;
            case (RemoteCalls.StartReconnectDataSync, [int dataCount and > 0]) when receivedState is not null:
                StartReconnectDataSyncRPC(dataCount);
                return true;
            case (RemoteCalls.SyncLevelStateData, [byte[] data]) when _reconnectTotalDataSyncCount > 0:
                // The handler itself decides here, so a record that it refuses is logged as
                // ignored.
                return SyncLevelStateDataRPC(data);
            default:
                return false;
        }
    }
}
