using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>What the stories of a match have in common.</summary>
static class Duels
{
    public static PlayerSetup OnTour =>
        new() { Seed = 1, Account = c => c.SkipOnboarding().AtTour(1).WithMoney(5000, 500) };

    static GameManager Match => GameManager.I;

    /// <summary>A golfer has the controls, and his clock runs.</summary>
    static bool IsTurnOpen =>
        X.i.RoundStartTime > 0
        && Match is { LocalPlayerReconnecting: false, OpponentDisconnected: false }
        && Match.CurrentPlayerController.shotHistory.Count < Match.CurrentPlayerController.gameShotNo;

    extension(Player player)
    {
        /// <summary>Waits for a turn to open, and checks that both devices have the same match before them.</summary>
        public void AgreeOnNextTurn()
        {
            player.WaitFor(() => IsTurnOpen && (player.IsMyTurn || !Match.IsCurrentControlled), "a turn", 90);
            var (current, other) = (Match.CurrentPlayerController, Match.SecondPlayerController);
            var ours =
                $"{Match.IsCurrentControlled == player.IsHost} {Match.MatchGuid} {Match.levelStateData.levelData.Count} records, wind {current.windSpeedGlobal} {current.windAngleGlobal}; {Counts(current)}; {Counts(other)}";
            Assert.Equal(player.Meet(ours), ours);
            foreach (var (golfer, role) in new[] { (current, "playing"), (other, "waiting") })
            {
                // His ball is in the hole, as the counts say on both devices, and he plays no more of it: one device
                // saw it settle in the cup, where one that was brought up to date puts him where it dropped in.
                if (golfer.IsHoled)
                    continue;
                var place = golfer.playerObjsParent.Position;
                var said = player.Meet($"{place.X} {place.Y} {place.Z}").Split(' ').Select(float.Parse).ToArray();
                var theirs = new System.Numerics.Vector3(said);
                Assert.True(
                    System.Numerics.Vector3.Distance(place, theirs) <= 0.05f,
                    $"The {role} golfer stands at {place} here and at {theirs} on the other device"
                );
            }
        }

        /// <summary>
        /// Waits for a turn or for the result, whichever comes, and gives whether there is a turn to play; a lucky
        /// shot can end the hole sooner than a story expects.
        /// </summary>
        public bool AgreeOnNextTurnIfAny()
        {
            player.WaitFor(
                () => X.i.state == XState.RESULT || IsTurnOpen && (player.IsMyTurn || !Match.IsCurrentControlled),
                "a turn or the result",
                90
            );
            var over = (X.i.state == XState.RESULT).ToString();
            Assert.Equal(player.Meet(over), over);
            if (X.i.state == XState.RESULT)
                return false;
            player.AgreeOnNextTurn();
            return true;
        }

        /// <summary>
        /// A player who is back during his opponent's own turn is brought up to date once its shot is over: a turn
        /// that opened here while the opponent was away is played before both see the next one.
        /// </summary>
        public void PlayTurnOpenedAlone()
        {
            player.WaitFor(
                () =>
                    X.i.state == XState.RESULT
                    || IsTurnOpen && (player.IsMyTurn || !Match.IsCurrentControlled)
                    || player.IsMyTurn && Match.OpponentDisconnected,
                "a turn or the result",
                90
            );
            if (X.i.state != XState.RESULT && player.IsMyTurn && Match.OpponentDisconnected)
                player.WatchOrPlayShot(Skill.Average);
        }

        public void WatchOrPlayShot(Skill skill)
        {
            var (golfer, played) = (Match.CurrentPlayerController, Match.CurrentPlayerController.shotHistory.Count);
            if (Match.IsCurrentControlled)
                player.PlayShot(skill);
            player.WaitFor(() => golfer.shotHistory.Count > played, "the shot to end", 90);
        }

        /// <summary>Whoever reaches the green first lets his turns pass until the other is there too, and then both hole out.</summary>
        public void PlayToADraw()
        {
            var (own, other) = (
                player.Golfer,
                Match.IsCurrentControlled ? Match.SecondPlayerController : Match.CurrentPlayerController
            );
            while (!own.IsHoled || !other.IsHoled)
            {
                player.AgreeOnNextTurn();
                var mayHoleOut = Match.firstPlayer == PlayerNum.FIRST ? other.IsOnGreen : other.IsHoled;
                if (Match.IsCurrentControlled && own.IsOnGreen && !mayHoleOut)
                    player.WaitFor(() => own.shotHistory.Count == own.gameShotNo, "the clock", 45);
                else
                    player.WatchOrPlayShot(own.IsOnGreen ? Skill.Best : Skill.Average);
            }
        }

        public void WaitForResult() => player.WaitFor(() => X.i.state == XState.RESULT, "the result", 90);

        /// <summary>The game could not rejoin its match, and the player takes the restart that it offers.</summary>
        public void RestartFromTheFailure()
        {
            player.Sees(LocalizationKeys.ReconnectFailed, patience: 60);
            player.Tap(LocalizationKeys.Restart);
            player.WaitFor(() => X.i is null, "the restart");
            player.WaitForMenu();
        }
    }

    static string Counts(PlayerController golfer) =>
        $"shot {golfer.gameShotNo}, {golfer.shotHistory.Count} played, {golfer.shotsInNormalPlay} counted, {golfer.ballsInHoleCount} holed";
}
