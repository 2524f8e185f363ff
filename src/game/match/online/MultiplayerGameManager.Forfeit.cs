namespace Veltrana.Game.Match;

// Giving up, and the win of the player who is left.
public sealed partial class MultiplayerGameManager
{
    bool _opponentForfeited,
        hasGivenUp;

    /// <summary>The opponent will play no more.</summary>
    bool OpponentIsOut => _opponentForfeited || OpponentFullyDisconnected;

    public override void Forfeit()
    {
        if (!IsDecided)
            RPC(RemoteCalls.PlayerForfeited, Rooms.LocalPlayer.ActorNumber);
    }

    public override void OpponentForfeitedExternal() => OpponentForfeited();

    void PlayerForfeitedRPC(RoomPlayer player)
    {
        if (IsDecided || hasGivenUp || phase == Phase.Loading)
            return;
        if (player.IsLocal)
            LocalPlayerForfeited();
        else
            OpponentForfeited();
    }

    void LocalPlayerForfeited()
    {
        (hasGivenUp, phase) = (true, Phase.Over);
        StopWaitingForOpponent();
        if (IsShootout)
            Analytics.FinishShootout(
                X.i.gameId,
                X.i.loadedLevelId,
                clubId: -1,
                dist: -1,
                res: 0,
                forfeit: true,
                waterHazard: false,
                timeout: false,
                outOfBounds: false
            );
        else
            Analytics.Finish(X.i.gameId, res: 0, strokes: -1, X.i.usedEmoji, X.i.usedSpin, forfeit: true);
        CountYards();
        GiveUp(onConfirmed: () =>
            {
                ResetRoomData(resetMode: true);
                ResetAllCustomProperties();
            })
            .Forget();
    }

    void OpponentForfeited()
    {
        _opponentForfeited = true;
        WinUnlessPlaying();
    }

    /// <summary>
    /// The local golfer finishes the shot that he is at, on its clock, which a turn that opened while the opponent was
    /// away has only from now on; its end then finds the opponent out.
    /// </summary>
    void WinUnlessPlaying()
    {
        if (phase != Phase.Loading && (!IsCurrentControlled || phase == Phase.Over || awaitsState))
            WinByDefault().Forget();
        else
            ClockTurnOpenedAlone();
    }

    async Task WinByDefault()
    {
        if (IsDecided || hasGivenUp)
            return;
        (phase, awaitsState) = (Phase.Over, false);
        // The player who is left has won, and his result screen reports the match so: he reports no loss by forfeit.
        StopWaitingForOpponent();
        Rooms.SetAccess(isOpen: false, isVisible: false, maxPlayers: 1);
        StopPlay();
        SetResultDataForfeit();
        MatchScreen.HideGameUiOnTimeOut();
        ShowFlagDistance(false);
        await WaitFor(CurrentCameras.FadeOutCamera(ShotFadeSeconds));
        await FinishHole();
    }

    void SetResultDataForfeit()
    {
        Log.Net("Setting result data forfeit");
        var (winner, loser) = (ResultOf(p1Controller, IsShootout), AbsentPlayer());
        if (p1Controller.IsDisconnected)
            winner.holed = -1;
        (loser.forfeit, loser.holeDistance) = (true, IsShootout ? Unfinished : -1);
        levelResultLocal = new()
        {
            wasDraw = IsShootout,
            player1 = winner,
            player2 = loser,
            winner = PlayerNum.FIRST,
            opponentTrophies = X.i.trophiesP2,
        };
        settlement = GameFinished();
    }
}
