namespace Veltrana.Game.Opponents;

// A seat is kept for a while, so a device that drops out during play keeps asking for it back.
public sealed partial class PhotonController
{
    const float RejoinSeconds = 35,
        ProbeIntervalSeconds = 0.25f;

    CancellationTokenSource? rejoinWatch;

    public void StopPlayerDisconnectTimeout()
    {
        rejoinWatch?.Cancel();
        rejoinWatch = null;
    }

    void OnLeftRoom()
    {
        Log.Net("The room was left");
        if (IsMatchmaking)
            FailMatchmaking();
    }

    /// <summary>
    /// The server closed the room under the player: it has freed the seats, and no rejoin brings it back. A search
    /// ends as the room is left; a match ends here, with the reason shown.
    /// </summary>
    void OnRoomEnded(int code, string reason)
    {
        Log.Net($"The server closed the room ({code}): {reason}");
        if (LocalPlayerState < PlayerState.LOADING || X.i is not { isMultiplayer: true })
            return;
        StopPlayerDisconnectTimeout();
        GameManager.I?.RoomClosed(reason);
    }

    void OnDisconnected(DisconnectCause cause)
    {
        Log.Net($"Disconnected {cause}");
        if (isJoiningRoom && cause is not (DisconnectCause.ByClient or DisconnectCause.AuthenticationFailed))
            FailMatchmaking();
        // A match whose room the server closed has ended already: there is nothing to rejoin.
        if (
            LocalPlayerState != PlayerState.G_PLAYING
            || Reconnecting
            || !X.i.isMultiplayer
            || GameManager.I is { LocalPlayerFullyDisconnected: true }
        )
            return;
        Log.Net("Disconnected during play, going to try to reconnect");
        GameManager.I?.LocalPlayerDisconnected();
        Reconnecting = true;
        StartPlayerDisconnectedTimeout((rejoinWatch = new()).Token).Forget();
    }

    /// <summary>
    /// Probes and asks for the seat until it is taken back, the server refuses it for good, or the window closes. The
    /// window is a time on the game's clock, which a slow probe does not stretch.
    /// </summary>
    async Task StartPlayerDisconnectedTimeout(CancellationToken cancel)
    {
        var closes = Time.Real + RejoinSeconds;
        while (Time.Real < closes)
        {
            var probe = Online.Web.IsReachable();
            await Until(() => probe.IsCompleted || Time.Real >= closes, cancel);
            if (probe is { IsCompletedSuccessfully: true, Result: true } && Time.Real < closes)
                Rooms.ReconnectAndRejoin();
            await DelayReal(ProbeIntervalSeconds, cancel);
        }
        rejoinWatch = null;
        GameManager.I?.LocalPlayerReconnectFailed();
        // A request for the seat that is still on its way would seat the player later on this connection, though his
        // game has given the match up: it is dropped with the connection, and the room waits out his seat.
        if (!Rooms.InRoom)
            Rooms.Disconnect();
    }

    /// <summary>A room that cannot be reached now may be found again; one that is gone, or holds no seat, never.</summary>
    void OnRejoinRefused(int code)
    {
        if (code == RoomCodes.NoSuchRoom)
            GiveUpLostRoom();
        else if (code == RoomCodes.NotAllowed)
        {
            Log.Net("The seat in the room is gone, the rejoin ends");
            StopPlayerDisconnectTimeout();
            GameManager.I?.LocalPlayerReconnectFailed();
        }
    }

    /// <summary>The server answers, but the room is no more: waiting out the rejoin watch would bring nothing back.</summary>
    void GiveUpLostRoom()
    {
        Log.Net("The room is gone, ending the match as for a lost opponent");
        StopPlayerDisconnectTimeout();
        GameManager.I?.RoomLost();
    }

    void OnPlayerLeft(RoomPlayer player)
    {
        Log.Net($"Player left room when {LocalPlayerState}");
        // Before the level is asked for, no match would start without them: the search ends at once.
        if (IsMatchmaking)
            FailMatchmaking();
        else if (LocalPlayerState < PlayerState.G_INITIALIZING)
            OnPlayerLoadedActionBuffer.Add(TellManager);
        else
            TellManager();

        void TellManager() => GameManager.I?.PlayerDisconnected(player);
    }
}
