using Veltrana.Contracts;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>
/// Two players on different servers of three, through the front door, while servers fail under them. Each runs five
/// processes whose membership times the others' probes against the wall clock, so they run one at a time, beside
/// nothing else.
/// </summary>
[Collection(Alone.Name)]
public sealed class ClusterJourneys
{
    static GameManager Match => GameManager.I;

    [Fact]
    public void The_room_s_server_killed_mid_match_costs_neither_player_the_match() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShot(player, cluster);
                if (player.IsHost)
                    cluster.Kill(room);
                player.Meet();
                // Both go on, each shot seen alike by both, until one gives up and the other wins by the rules.
                for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
                {
                    AgreeOnWind(player);
                    player.WatchOrPlayShot(Skill.Average);
                }
                Assert.NotEqual(room, cluster.RoomServer());
                FinishEitherWay(player);
            },
            (host, guest) =>
            {
                PlayerBooks.SettledOnce(host, guest);
                Assert.Equal(0, guest.Won);
            }
        );

    [Fact]
    public void The_room_s_server_stopped_mid_match_hands_the_room_over_and_both_play_on() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShot(player, cluster);
                if (player.IsHost)
                    cluster.Terminate(room);
                player.Meet();
                // The stopping server ended no match: both take their seats back elsewhere and play the next turn.
                player.PlayTurnOpenedAlone();
                Assert.True(player.AgreeOnNextTurnIfAny());
                AgreeOnWind(player);
                player.WatchOrPlayShot(Skill.Average);
                Assert.NotEqual(room, cluster.RoomServer());
                FinishEitherWay(player);
            },
            PlayerBooks.SettledOnce
        );

    [Fact]
    public void A_server_paused_for_twenty_seconds_mid_match_serves_on_and_the_match_is_settled_once() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShot(player, cluster);
                if (player.IsHost)
                {
                    cluster.Pause(room);
                    player.Wait(20);
                    cluster.Resume(room);
                }
                player.Meet();
                for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
                {
                    AgreeOnWind(player);
                    player.WatchOrPlayShot(Skill.Average);
                }
                // However the cluster took the pause, the paused server is still there for its accounts and scripts.
                Assert.True(cluster.Answers(room));
                FinishEitherWay(player);
            },
            PlayerBooks.SettledOnce
        );

    /// <summary>
    /// Starts the duel on the cluster with the two sockets apart and plays its first shot; gives the server that holds
    /// the room.
    /// </summary>
    static int PlayFirstShot(Player player, Cluster cluster)
    {
        player.FrameSeconds = 1 / 20.0;
        StartDuelApart(player, cluster);
        player.AgreeOnNextTurn();
        int room = cluster.RoomServer();
        Assert.NotEqual(-1, room);
        player.WatchOrPlayShot(Skill.Average);
        player.Meet();
        int guest = cluster.GuestServer();
        Assert.True(room != guest, $"Both players on server {room}: {string.Join(' ', cluster.Connections())}");
        return room;
    }

    /// <summary>
    /// Starts the duel with the two players' sockets on two servers. The door sends a socket where the fewest requests
    /// are, but a guest whose game connected beside the host's before the host's room was open can share his server;
    /// he then closes his socket at the menu, and his Play connects again through the door.
    /// </summary>
    static void StartDuelApart(Player player, Cluster cluster)
    {
        player.GetReadyToPlay();
        player.Meet();
        if (player.IsHost)
        {
            player.Tap("Play");
            player.WaitFor(() => Online.Rooms.InRoom, "the room");
        }
        player.Meet();
        if (!player.IsHost)
        {
            if (cluster.Connections().Max() > 1)
            {
                Online.Rooms.Disconnect();
                player.WaitFor(() => cluster.Connections().Max() <= 1, "the socket beside the host's to close");
            }
            player.Tap("Play");
        }
        player.WaitForHoleToStart();
    }

    /// <summary>Whoever was brought up to date plays in the wind that the other sees.</summary>
    static void AgreeOnWind(Player player)
    {
        var wind = $"{Match.globalWindAngle:F1} {Match.globalWindSpeed:F2} {Match.globalWindId}";
        Assert.Equal(wind, player.Meet(wind));
    }

    /// <summary>The hole ends by its result if the last shot ended it, and otherwise by the guest giving up.</summary>
    static void FinishEitherWay(Player player)
    {
        if (!player.AgreeOnNextTurnIfAny())
            return;
        if (player.IsHost)
            player.WaitForResult();
        else
        {
            player.GiveUp();
            player.WaitForMenu();
        }
    }
}
