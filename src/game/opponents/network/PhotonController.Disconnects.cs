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

    async Task StartPlayerDisconnectedTimeout(CancellationToken cancel)
    {
        for (var round = 0; round < RejoinSeconds / ProbeIntervalSeconds; round++)
        {
            var isReachable = await Owned(Online.Web.IsReachable());
            cancel.ThrowIfCancellationRequested();
            if (isReachable)
                Rooms.ReconnectAndRejoin();
            await DelayReal(ProbeIntervalSeconds, cancel);
        }
        GameManager.I?.LocalPlayerReconnectFailed();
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
