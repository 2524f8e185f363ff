/*
 * Checks that a device in its own turn is not moved by messages which come in the waiting player's
 * name. In each such turn the state is written out by Describe, SendOutOfTurn hands a set of calls
 * and events to this device's own handlers, and the state is written out again; the two texts must
 * be equal. The real shot is then played, so that the turn passes on and the other device can do
 * the same.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>An opponent's device that sends what it may not, handed in as the room would hand it in.</summary>
[Trait("Speed", "slow")]
public sealed class HostilePeerJourneys
{
    static GameManager Match => GameManager.I;

    [Fact]
    public void Shots_aims_claims_and_turn_changes_from_the_player_whose_turn_it_is_not_are_ignored() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            var forged = 0;
            // The count is tested first, so after four turns no further one is waited for. A hole
            // that ends sooner stops the loop as well, through the false from
            // AgreeOnNextTurnIfAny.
            for (var turn = 0; turn < 4 && player.AgreeOnNextTurnIfAny(); turn++)
            {
                if (Match.IsCurrentControlled)
                {
                    var before = Describe();
                    SendOutOfTurn(player);
                    // Gives a change that works with a delay time to show before the state is
                    // compared.
                    player.Wait(1);
                    Assert.Equal(before, Describe());
                    forged++;
                }
                // The waiting device comes straight here, so the real shot starts only after the
                // other has made its comparison.
                player.Meet();
                player.WatchOrPlayShot(Skill.Average);
            }
            // Each device had a turn of its own in which the other one forged.
            Assert.Equal("True", player.Meet($"{forged > 0}"));
        });

    /// <summary>What a forged message could change: the turn, its clock and wind, the shots and the record of them.</summary>
    static string Describe()
    {
        // The clock goes in as its start time and not as the time left, so the text stays the same
        // while the clock runs. The records go in as hex of their bytes, so a change to any field
        // of an entry shows even if the number of entries is the same.
        var (current, other) = (Match.CurrentPlayerController, Match.SecondPlayerController);
        var record = string.Join(
            ' ',
            Match.levelStateData.levelData.Select(each => Convert.ToHexString(each.ToByteArray()))
        );
        return string.Join(
            '\n',
            $"{X.i.state} {Match.gameMode} {Match.gameState} {Match.currentPlayer} {Match.IsCurrentControlled} start {X.i.RoundStartTime}",
            $"disconnected {Match.OpponentDisconnected}, winner {Match.levelResultLocal.winner}",
            Describe(current),
            Describe(other),
            record
        );
    }

    /// <summary>
    /// Written for both golfers, because the calls name now one player and now the other.
    /// </summary>
    static string Describe(Game.Golfer.PlayerController golfer) =>
        $"shot {golfer.gameShotNo}, {golfer.shotHistory.Count} played, launched {golfer.mainBall.isLaunched}, "
        + $"at {golfer.playerObjsParent.Position}, ball {golfer.mainBall.ballTr.Position}, wind {golfer.windSpeedGlobal} {golfer.windAngleGlobal}, "
        + $"holed {golfer.IsHoled}, equipment {string.Join(' ', golfer.playerBasket.ActiveIds)}";

    /// <summary>
    /// Must be called in this device's own turn, since only then is the other player the wrong one
    /// to send these.
    /// </summary>
    static void SendOutOfTurn(Player player)
    {
        var rooms = Online.Rooms;
        var other = rooms.Room!.Players.Single(each => !each.IsLocal);
        var mine = player.Golfer;
        // Place, level and mode are those of the running match, so that the calls are not turned
        // down merely for naming another hole or mode.
        var (position, level, mode) = (
            mine.playerObjsParent.Position,
            PlayFabPlayerData.GameState!.levelID,
            (int)Match.gameMode
        );
        var game = (INetworkObject)Match;
        // Each row is the name of a call followed by its arguments in the order in which the
        // handler takes them. The shot in my name carries gameShotNo + 1, and the clock's start is
        // set 25 before the present network time, which would leave me less of my turn.
        object?[][] calls =
        [
            // A shot of his own, and one in my name.
            [
                RemoteCalls.AppendLevelState,
                other.UserId,
                1,
                false,
                position,
                mine.playerBasket.ActiveIds,
                new[] { 1f, 2f, 3f },
                mode,
            ],
            [
                RemoteCalls.AppendLevelState,
                rooms.LocalPlayer.UserId,
                mine.gameShotNo + 1,
                false,
                position,
                mine.playerBasket.ActiveIds,
                new[] { 1f, 2f, 3f },
                mode,
            ],
            // My shot in the air, holed.
            [RemoteCalls.FinalizeLatestLevelState, position, 120f, 0f, true, false, false, false, true, mode],
            // The clock, the wind and the turn taken from me.
            [RemoteCalls.SyncShotStartTime, rooms.NetworkTime - 25],
            [RemoteCalls.LoadWindData, 0.5f, 9f, 2],
            [RemoteCalls.PlayerTimeout],
            // Results: my forfeit, a drawn hole, another hole.
            [RemoteCalls.PlayerForfeited, rooms.LocalPlayer.ActorNumber],
            [RemoteCalls.LoadShootout, level],
            [RemoteCalls.LoadLevel, level, false],
            [RemoteCalls.SyncGameStartVariables, false, new byte[16]],
        ];
        // The row is split here: the first entry is the name and the rest are the arguments, so
        // the LoadShootout row becomes that name with [level]. The other player is given as the
        // sender.
        foreach (var call in calls)
            game.OnCall((string)call[0]!, call[1..], other);

        // One empty flight serves all three kinds of ball data, as it is the sender that matters
        // here.
        var flight = BallFlightData.CreateEmpty();
        (byte, object?)[] events =
        [
            (NetEvents.GAME_UI_BTN, NetEvents.BTN_SHT_AIM),
            (NetEvents.GAME_UI_BTN, NetEvents.BTN_ROT_CLK),
            (NetEvents.CLUB_SWAP, new[] { 1, 1 }),
            (NetEvents.PUTT_SWAP, new[] { 1 }),
            (NetEvents.BALL_SWAP, mine.playerBasket.ActiveIds),
            (NetEvents.BALL_SIM_DATA, flight),
            (NetEvents.BALL_ROL_DATA, flight),
            (NetEvents.BALL_PUT_DATA, flight),
        ];
        // Raise runs this device's own subscribers directly, with the other player as the sender.
        foreach (var (code, content) in events)
            rooms.OnEvent.Raise(code, content, other);
    }
}
