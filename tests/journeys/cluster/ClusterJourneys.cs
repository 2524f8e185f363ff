using Veltrana.Contracts;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>Two players on different servers of three, through the front door, while servers fail under them.</summary>
public sealed class ClusterJourneys
{
    static GameManager Match => GameManager.I;

    [Fact]
    public void The_room_s_server_killed_mid_match_costs_neither_player_the_match() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                player.FrameSeconds = 1 / 20.0;
                player.StartDuel();
                player.AgreeOnNextTurn();
                var (room, guest) = (cluster.RoomServer(), cluster.GuestServer());
                Assert.NotEqual(-1, room);
                Assert.NotEqual(room, guest);
                player.WatchOrPlayShot(Skill.Average);
                player.Meet();
                if (player.IsHost)
                    cluster.Kill(room);
                player.Meet();
                // Both go on, each shot seen alike by both, until one gives up and the other wins by the rules.
                for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
                    player.WatchOrPlayShot(Skill.Average);
                Assert.NotEqual(room, cluster.RoomServer());
                if (player.Meet(X.i.state.ToString()) == XState.RESULT.ToString())
                    return;
                if (player.IsHost)
                    player.WaitForResult();
                else
                {
                    player.GiveUp();
                    player.WaitForMenu();
                }
            },
            (host, guest) =>
            {
                PlayerBooks.SettledOnce(host, guest);
                Assert.Equal(0, guest.Won);
            }
        );
}
