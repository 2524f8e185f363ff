using System.Diagnostics;
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>
/// Two players on different servers of three, through the front door, while servers fail under them. Each journey's
/// cluster has ports, a database and a folder of its own, so they run beside each other and beside the other journeys,
/// several at once (see <see cref="Journey.PlayOnCluster"/>).
/// </summary>
[Trait("Speed", "slow")]
public sealed class ClusterJourneys
{
    static GameManager Match => GameManager.I;

    [Fact]
    public void The_room_s_server_killed_mid_match_costs_neither_player_the_match() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShotApart(player, cluster);
                if (player.IsHost)
                    cluster.Kill(room);
                PlayOnElsewhere(player, cluster, room);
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
                int room = PlayFirstShotApart(player, cluster);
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

    /// <summary>
    /// A pause longer than the cluster's probes wait has the room's server declared dead: the room moves to a live
    /// one, the host takes his seat back there, and the paused server joins anew once it runs again.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void The_room_s_server_paused_mid_match_serves_on_and_the_match_is_settled_once(int seconds) =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShotApart(player, cluster);
                if (player.IsHost)
                {
                    cluster.Pause(room);
                    player.Wait(seconds);
                    cluster.Resume(room);
                }
                PlayOnPast(player, cluster, room);
                NextPlayMeets(player);
            },
            EachDuelPaidOnce
        );

    /// <summary>
    /// A pause that the cluster waits out, as its settings may have it do, and that outlasts the paused player's
    /// rejoin: his seat runs out through no fault of his, and the service could not keep the duel. It counts for
    /// neither player, his opponent is told so in place of a win by his absence, and both meet at their next Play.
    /// </summary>
    [Fact]
    public void A_duel_that_the_service_could_not_keep_counts_for_neither_player() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShotApart(player, cluster);
                if (player.IsHost)
                {
                    var paused = Stopwatch.StartNew();
                    cluster.Pause(room);
                    player.RestartFromTheFailure();
                    player.WaitFor(() => paused.Elapsed >= TimeSpan.FromSeconds(60), "the end of the pause", 90);
                    cluster.Resume(room);
                }
                else
                {
                    // After the pause the host's seat is kept for its time, and then runs out. A turn of the guest's
                    // that opens meanwhile is his to finish, as the game leaves it to him: its end finds the host out.
                    bool IsTold() => player.CanSee(LocalizationKeys.MatchNotCounted);
                    const string Told = "\"Match not counted\" or the guest's turn";
                    player.WaitFor(() => IsTold() || player.IsMyTurn, Told, 180);
                    while (!IsTold())
                    {
                        player.PlayShot(Skill.Average);
                        player.WaitFor(() => IsTold() || player.IsMyTurn, Told, 120);
                    }
                    player.Sees(LocalizationKeys.MatchNotCountedServiceLost);
                    player.Tap(LocalizationKeys.Menu);
                    player.WaitForMenu();
                }
                player.Meet();
                NextPlayMeets(player);
            },
            (host, guest) =>
            {
                Assert.False(host.Playing || guest.Playing, $"Left playing: host {host}, guest {guest}");
                // Only the next duel counts, which the host won as the guest gave it up.
                Assert.Equal((1, 1, 1, 0), (host.Played, guest.Played, host.Won, guest.Won));
            },
            // Longer than the pause: 30 probes of 5 s.
            serverArguments: ["--cluster:missedprobes", "30"]
        );

    /// <summary>Every socket closes while every server stays up; neither player left, and both go on where they were.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    public void A_door_restart_mid_match_costs_neither_player_the_match(int seconds) =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                PlayFirstShotApart(player, cluster);
                if (player.IsHost)
                {
                    foreach (int door in Doors(cluster))
                        cluster.KillDoor(door);
                    player.Wait(seconds);
                    foreach (int door in Doors(cluster))
                        cluster.OpenDoor(door);
                }
                player.Meet();
                PlayTwoTurns(player);
                FinishEitherWay(player);
                NextPlayMeets(player);
            },
            EachDuelPaidOnce
        );

    /// <summary>
    /// The door that the host's game goes through dies and stays down; the game knows the other, and goes on through
    /// it with the match.
    /// </summary>
    [Fact]
    public void One_of_two_doors_dead_mid_match_costs_its_players_a_reconnect_through_the_other() =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                // Through two doors the players may share a server: neither door counts the other's sockets.
                PlayFirstShot(player, cluster, StartDuelApart);
                if (player.IsHost)
                {
                    int door = Doors(cluster).First(door => cluster.Doors[door] == Online.Web.Addresses.Current);
                    cluster.KillDoor(door);
                }
                player.Meet();
                PlayTwoTurns(player);
                FinishEitherWay(player);
            },
            PlayerBooks.SettledOnce,
            throughBothDoors: true
        );

    static IEnumerable<int> Doors(Cluster cluster) => Enumerable.Range(0, cluster.Doors.Count);

    [Theory]
    [InlineData("term")]
    [InlineData("kill")]
    [InlineData("stop")]
    public void Both_players_on_the_room_s_server_when_it_goes_play_on_to_one_result(string signal) =>
        Journey.PlayOnCluster(
            Duels.OnTour,
            (player, cluster) =>
            {
                int room = PlayFirstShot(player, cluster, StartDuelTogether);
                Assert.True(cluster.Connections()[room] == 2, $"Apart: {string.Join(' ', cluster.Connections())}");
                if (player.IsHost && signal == "term")
                    cluster.Terminate(room);
                else if (player.IsHost && signal == "kill")
                    cluster.Kill(room);
                else if (player.IsHost)
                {
                    // Longer than the games wait for a word from it: both lose their sockets, and the server, moving
                    // again, hears of both before either is back.
                    cluster.Pause(room);
                    player.Wait(20);
                    cluster.Resume(room);
                }
                // Both come back at once, neither finds the other waiting for him, and both play on.
                if (signal == "stop")
                    PlayOnPast(player, cluster, room);
                else
                    PlayOnElsewhere(player, cluster, room);
            },
            (host, guest) =>
            {
                PlayerBooks.SettledOnce(host, guest);
                Assert.Equal(host.Played, guest.Played);
            }
        );

    /// <summary>
    /// After the duel both press Play again and meet each other, and the guest gives that one up: nobody was left in
    /// the old match.
    /// </summary>
    static void NextPlayMeets(Player player)
    {
        if (X.i.state == XState.RESULT)
            player.Tap("Exit");
        player.StartDuel();
        string match = Match.MatchGuid.ToString();
        Assert.Equal(match, player.Meet(match));
        FinishByGivingUp(player);
    }

    /// <summary>
    /// The duel and the one after it: each paid once, to its winner by the rules or by the other's giving up, and
    /// nobody charged a match that he did not play to its end or give up.
    /// </summary>
    static void EachDuelPaidOnce(PlayerBooks host, PlayerBooks guest)
    {
        Assert.False(host.Playing || guest.Playing, $"Left playing: host {host}, guest {guest}");
        Assert.Equal((2, 2), (host.Played, guest.Played));
        Assert.Equal(2, host.Won + guest.Won);
    }

    /// <summary>Starts the duel on the cluster and plays its first shot; gives the server that holds the room.</summary>
    static int PlayFirstShot(Player player, Cluster cluster, Action<Player, Cluster> startDuel)
    {
        player.FrameSeconds = 1 / 20.0;
        startDuel(player, cluster);
        player.AgreeOnNextTurn();
        int room = cluster.RoomServer();
        Assert.NotEqual(-1, room);
        player.WatchOrPlayShot(Skill.Average);
        player.Meet();
        return room;
    }

    /// <summary>Plays the first shot with the two players' sockets on two servers; gives the server that holds the room.</summary>
    static int PlayFirstShotApart(Player player, Cluster cluster)
    {
        int room = PlayFirstShot(player, cluster, StartDuelApart);
        int guest = cluster.GuestServer();
        Assert.True(room != guest, $"Both players on server {room}: {string.Join(' ', cluster.Connections())}");
        return room;
    }

    /// <summary>
    /// Starts the duel with the two players' sockets on two servers. The door sends a socket where the fewest requests
    /// are, but a guest whose game connected beside the host's before the host's room was open can share his server;
    /// he then closes his socket at the menu, and his Play connects again through the door.
    /// </summary>
    static void StartDuelApart(Player player, Cluster cluster) =>
        StartDuel(
            player,
            atMenu: () => { },
            whenRoomIsOpen: () =>
            {
                if (cluster.Connections().Max() <= 1)
                    return;
                Online.Rooms.Disconnect();
                player.WaitFor(() => cluster.Connections().Max() <= 1, "the socket beside the host's to close");
            }
        );

    /// <summary>
    /// Starts the duel with both players' sockets on the host's server, which holds the room. The door sends a socket
    /// where the fewest are open, so the guest holds sockets of his own open on the other servers until his next one
    /// is sent beside the host's; he closes them once the hole has started.
    /// </summary>
    static void StartDuelTogether(Player player, Cluster cluster)
    {
        List<RoomClient> holders = [];
        StartDuel(player, atMenu: () => SitBesideHost(player, cluster, holders), whenRoomIsOpen: () => { });
        holders.ForEach(holder => holder.Dispose());
    }

    /// <summary>The host opens his room and the guest's Play takes him there, each step of the guest's done first.</summary>
    static void StartDuel(Player player, Action atMenu, Action whenRoomIsOpen)
    {
        player.GetReadyToPlay();
        player.Meet();
        if (!player.IsHost)
            atMenu();
        player.Meet();
        if (player.IsHost)
        {
            player.Tap("Play");
            player.WaitFor(() => Online.Rooms.InRoom, "the room");
        }
        player.Meet();
        if (!player.IsHost)
        {
            whenRoomIsOpen();
            player.Tap("Play");
        }
        player.WaitForHoleToStart();
    }

    static void SitBesideHost(Player player, Cluster cluster, List<RoomClient> holders)
    {
        Online.Rooms.Disconnect();
        WaitForSockets(player, cluster, 1);
        int host = Array.IndexOf(cluster.Connections(), 1);
        while (true)
        {
            // A socket that a loaded server drops is opened again.
            player.WaitFor(() => !Online.Rooms.Connect() && Online.Rooms.IsConnected, "the guest's socket");
            WaitForSockets(player, cluster, 2 + holders.Count);
            if (cluster.Connections()[host] == 2)
                return;
            // Ties go to the first server, so each server before the host's needs one socket more than his. A player
            // holds five connections at most.
            Assert.True(holders.Count < 4, $"Never beside the host: {string.Join(' ', cluster.Connections())}");
            Online.Rooms.Disconnect();
            WaitForSockets(player, cluster, 1 + holders.Count);
            // A token of its own: a newer socket on the same token would take over from it.
            var holder = new RoomClient(cluster.Door, Online.Backend);
            holders.Add(holder);
            player.WaitFor(() => !holder.Connect() && holder.IsConnected, "a socket held open");
            WaitForSockets(player, cluster, 1 + holders.Count);
        }
    }

    static void WaitForSockets(Player player, Cluster cluster, int count)
    {
        if (!player.TryWaitFor(() => cluster.Connections().Sum() == count, 30))
            Assert.Fail($"Not {count} sockets: {string.Join(' ', cluster.Connections())}");
    }

    /// <summary>After the fault in the room's server, both play on, and the room is held by another.</summary>
    static void PlayOnElsewhere(Player player, Cluster cluster, int room)
    {
        player.Meet();
        PlayTwoTurns(player);
        Assert.NotEqual(room, cluster.RoomServer());
        FinishEitherWay(player);
    }

    /// <summary>Both go on past the pause of a server, wherever the room is now.</summary>
    static void PlayOnPast(Player player, Cluster cluster, int paused)
    {
        player.Meet();
        LetAShortTurnRunOut(player);
        PlayTwoTurns(player);
        // However the cluster took the pause, the paused server is still there for its accounts and scripts.
        Assert.True(cluster.Answers(paused));
        FinishEitherWay(player);
    }

    /// <summary>
    /// The shot clock is the wall clock, and ran on through the pause: a turn with too little of it left for the story to
    /// play is let run out, as it would be for a player who came back that late.
    /// </summary>
    static void LetAShortTurnRunOut(Player player)
    {
        const double PlayableSeconds = 25;
        player.WaitFor(
            () =>
                X.i.state == XState.RESULT
                || X.i.RoundStartTime > 0
                    && Online.Rooms.NetworkTime - X.i.RoundStartTime < X.i.timeoutTime - PlayableSeconds
                    && Match is { LocalPlayerReconnecting: false, OpponentDisconnected: false },
            "a turn with time to play it",
            90
        );
        player.Meet();
    }

    /// <summary>Both go on, each shot seen alike by both, until one gives up and the other wins by the rules.</summary>
    static void PlayTwoTurns(Player player)
    {
        for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
        {
            AgreeOnWind(player);
            player.WatchOrPlayShot(Skill.Average);
        }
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
        if (player.AgreeOnNextTurnIfAny())
            FinishByGivingUp(player);
    }

    static void FinishByGivingUp(Player player)
    {
        if (player.IsHost)
            player.WaitForResult();
        else
        {
            player.GiveUp();
            player.WaitForMenu();
        }
    }
}
