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

    void OnDisconnected(DisconnectCause cause)
    {
        Log.Net($"Disconnected {cause}");
        if (isJoiningRoom && cause is not (DisconnectCause.ByClient or DisconnectCause.AuthenticationFailed))
            FailMatchmaking();
        if (LocalPlayerState != PlayerState.G_PLAYING || Reconnecting || !X.i.isMultiplayer)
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
