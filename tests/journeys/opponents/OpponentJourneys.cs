/*
 * Covers where an opponent comes from: a recording played by a bot, a hole that another player
 * uploaded, or a live player in the same room. The failure tests break one link of the search,
 * expect the matchmaking error, and in two cases repair it and search again. Tests with one player
 * use Journey.Play; those with two use Journey.PlayDuel, which runs the same body for both sides,
 * so IsHost splits the roles and Meet keeps them in step. PressPlay only starts a search, which
 * lets a test look at it while it is under way.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class OpponentJourneys
{
    const string Ball = "ball_01",
        Tee = "tee_02";
    const int Stock = 10;

    static GameManager Match => GameManager.I;
    /// <summary>
    /// Worked out afresh at each read from the games played so far, so it names the coming match's
    /// level only until that match is counted.
    /// </summary>
    static LevelId NextLevel =>
        LevelId.FromName(
            LevelRotation.GetNormalLevel(1, PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.GamesPlayed))
        );
    static string MatchmakingError => LocalizationManager.GetString(LocalizationKeys.MatchmakingError) + "!";

    [Fact]
    public void A_lone_player_cancels_a_search_and_then_meets_a_bot_that_holes_out() =>
        Journey.Play(Duels.OnTour, player =>
        {
            PressPlay(player);
            player.WaitFor(() => Online.Rooms.InRoom, "the room");
            // The cancel comes once the room is joined, when the search is well under way. The
            // wait after it gives a late bot time to turn up, which would show as replay data or
            // as a player no longer in the menu.
            player.Tap("Cancel");
            player.Wait(10);
            Assert.True(player.IsInMenu);
            Assert.Null(X.i.replayData);

            PressPlay(player);
            player.WaitForHoleToStart();
            // Either side may have the first turn, so the bot is found by its flag and not by its
            // place.
            var bot = Match.CurrentPlayerController.aiControlled
                ? Match.CurrentPlayerController
                : Match.SecondPlayerController;
            player.Watch(() => Player.HasResult, "the result", seconds: 900);
            Assert.True(bot.IsHoled);
            // The bot took exactly as many shots as its recording holds, so none was added or left
            // out on the way to the cup.
            Assert.Equal(X.i.replayData!.replayData.Count, bot.shotHistory.Count);
        });

    /// <summary>
    /// This account replaces the one in Duels.OnTour and only skips the onboarding, so the player
    /// is new to the tours.
    /// </summary>
    [Fact]
    public void A_new_player_beats_the_built_in_opponent_who_has_a_shootout_shot_too() =>
        Journey.Play(Duels.OnTour with { Account = account => account.SkipOnboarding() }, player =>
        {
            player.StartMatch();
            player.PlayHole(Skill.Average);
            player.Watch(() => Player.HasResult, "the result");
            Assert.Equal(PlayerNum.FIRST, Match.levelResultLocal.winner);

            player.ForceShootout();
            // Looked up again after the shootout has begun, so that the last shot checked below
            // belongs to the golfer now playing it. A bot with no shot to play would have timed
            // out.
            var bot = Match.SecondPlayerController;
            player.Watch(() => Player.HasResult, "the shootout's result");
            Assert.False(bot.shotHistory[^1].timedOut);
        });

    [Fact]
    public void A_shootout_shot_spends_its_tee_and_its_ball_once_by_the_result() =>
        Journey.Play(
            Duels.OnTour with
            {
                Account = account =>
                {
                    // The stock is given first, and then the equipped ball and tee are swapped for
                    // the stocked ones, so that play draws on counts that the test knows. Cards of
                    // other classes keep their id.
                    account.SkipOnboarding().With(Ball, Stock).With(Tee, Stock);
                    foreach (var card in account.Player.EquippedCards)
                        card.id = card.itemClass switch
                        {
                            GameGlobals.ItemClass.ITEM_BALL => Ball,
                            GameGlobals.ItemClass.ITEM_TEE => Tee,
                            _ => card.id,
                        };
                },
            },
            player =>
            {
                player.StartMatch();
                player.PlayHole(Skill.Average);
                // Counted before the shootout on purpose: its ball is already among the two that
                // are spent, wherever it lands. With one ball lost in the hole, 10 balls come down
                // to 7 and 10 tees to 8.
                var lostInHole = player.Golfer.shotHistory.Count(shot => shot.outOfBounds || shot.waterHazard);
                player.Watch(() => Player.HasResult, "the result");

                player.ForceShootout();
                Assert.True(player.Golfer.shotFromTee);
                player.PlayShot(Skill.Average);
                player.Watch(() => Player.HasResult, "the shootout's result");

                // The hole's tee shot and the shootout's take a tee each; the holed ball and the shootout's are spent.
                player.Wait(1);
                player.OnServer(c =>
                    Assert.Equal(
                        (Stock - 2 - lostInHole, Stock - 2),
                        (c.Player.FindItem(Ball)!.Count, c.Player.FindItem(Tee)!.Count)
                    )
                );
            }
        );

    [Fact]
    public void A_bot_whose_recording_has_run_out_loses_its_turns_to_the_clock() => Journey.Play(Duels.OnTour, player =>
        {
            player.WaitForMenu();
            var recording = Shelf.BuiltIn.Find(NextLevel, Strength.Weak)!;
            // Only the first shot is kept. The bot plays it and then has nothing for its second
            // and third turns, which gives the pattern false, true, true.
            recording.replayData = recording.replayData[..1];
            player.StartMatchAgainst(recording);
            var bot = Match.SecondPlayerController;
            player.Watch(() => bot.shotHistory.Count == 3, "the bot's third turn");
            Assert.Equal([false, true, true], bot.shotHistory.Select(shot => shot.timedOut));
        });

    [Fact]
    public void An_empty_store_gives_the_matchmaking_error_and_Play_works_again() =>
        Journey.Play(Duels.OnTour, player =>
        {
            player.WaitForMenu();
            // With the shipped recordings hidden the store has no opponent to offer. Showing them
            // again is the only repair made before the second search, so its success proves that
            // the error left nothing behind.
            HideShippedRecordings(player, true);
            PressPlay(player);
            player.Sees(MatchmakingError);
            player.Back();

            HideShippedRecordings(player, false);
            PressPlay(player);
            player.WaitForHoleToStart();
        });

    [Fact]
    public void A_player_whose_data_cannot_be_fetched_gets_the_matchmaking_error_and_can_search_again() =>
        Journey.Play(Duels.OnTour, player =>
        {
            player.WaitForMenu();
            var outfit = 0;
            // The right side is read before anything is assigned, so outfit receives the old id
            // before -1 takes its place. Written as two statements in the wrong order, the id to
            // restore would be lost.
            player.OnServer(c => (outfit, c.Player.Outfits.activeSetId) = (c.Player.Outfits.activeSetId, -1));
            PressPlay(player);
            player.Sees(MatchmakingError, patience: 60);
            player.Back();

            // Puts the saved id back, so that the player's data can be fetched for the second
            // search.
            player.OnServer(c => c.Player.Outfits.activeSetId = outfit);
            PressPlay(player);
            player.WaitForHoleToStart();
        });

    [Fact]
    public void A_room_that_cannot_be_made_gives_the_matchmaking_error() => Journey.Play(Duels.OnTour, player =>
        {
            player.WaitForMenu();
            // The delay holds back the room service's own answer, so that the failure raised below
            // reaches the game while it is still looking.
            Online.Rooms.Link.Delay = 0.5;
            PressPlay(player);
            player.WaitFor(
                () => PhotonController.LocalPlayerState == PlayerState.MM_LOOKING,
                "the room to be asked for"
            );
            // The answer that the room service gives when it cannot make the room.
            Online.Rooms.OnJoinFailed.Raise(Contracts.RoomCodes.NameTaken, "A room of that name exists.");
            Online.Rooms.Link.Delay = 0;
            player.Sees(MatchmakingError, patience: 10);
        });

    /// <remarks>
    /// The recorder plays its hole offline, where the server settles no match, so the hole is filed as the
    /// operators' recorder files one: with the tools' key.
    /// </remarks>
    [Fact]
    public void One_players_hole_becomes_anothers_opponent() =>
        Journey.PlayDuel(Duels.OnTour with { ToolsKey = "recorder" }, player =>
        {
            player.WaitForMenu();
            var uploaded = "none";
            if (player.IsHost)
            {
                // With the shipped recordings out of the way, the other player can only be given
                // the hole recorded next.
                HideShippedRecordings(player, true);
                uploaded = new Recorder(player, NextLevel, Strength.Middling).Record()!.dateTime;
            }
            // Swaps values with the other side and also makes the guest wait until the host has
            // recorded. The host sends the date and time of its hole and gets back "none", which
            // it does not use.
            uploaded = player.Meet(uploaded);
            if (player.IsHost)
                return;
            PressPlay(player);
            player.WaitForHoleToStart();
            var replay = X.i.replayData!;
            Assert.Equal(uploaded, replay.dateTime);
            // The device's id signs its owner in: a file that others download keeps it and the device's name out.
            Assert.Equal(["", ""], [replay.playerData![1], replay.deviceData![1]]);
        });

    [Fact]
    public void Two_players_meet_and_follow_each_others_aim_over_a_slow_link() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            (Online.Rooms.Link.Delay, Online.Rooms.Link.Jitter) = (0.15, 0.05);
            // Each side has itself as the first player. What one sends as its own name must
            // therefore be what the other holds as its opponent's, and the same goes for the items
            // below.
            Assert.Equal(player.Meet(X.i.strNameP1), X.i.strNameP2);
            // Written out as JSON, so the contents are compared and not the two objects.
            Assert.Equal(player.Meet(Json.Write(X.i.DataP1!.customItems)), Json.Write(X.i.DataP2!.customItems));
            for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
            {
                // The side that is not playing must see the opponent drag its aim before the shot,
                // which shows that the aim itself crosses the slow link and not just the shot.
                if (!Match.IsCurrentControlled)
                    player.WaitFor(
                        () => Match.CurrentPlayerController.netPlayer!.HasState(NET_STATE.AIM_DRAG),
                        "the opponent's aim"
                    );
                player.WatchOrPlayShot(Skill.Average);
            }
            player.AgreeOnNextTurnIfAny();
        });

    [Fact]
    public void An_opponent_who_leaves_before_the_level_is_called_gives_the_matchmaking_error() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.GetReadyToPlay();
            // The first meeting lines both sides up in the menu. The host then makes the room, and
            // the second meeting lets the guest go only when the host is in it.
            player.Meet();
            if (player.IsHost)
            {
                player.Tap("Play");
                player.WaitFor(() => Online.Rooms.InRoom, "the room");
            }
            player.Meet();
            if (player.IsHost)
                player.Sees(MatchmakingError);
            else
            {
                // Added before Play is tapped, so the guest cancels at the moment it joins, before
                // a level can be called.
                Online.Rooms.OnJoinedRoom.Add(SceneController.i.OnMatchmakingCancelClicked);
                player.Tap("Play");
            }
        });

    /// <summary>
    /// Returns straight after the tap, with no wait for the hole, so that a test can cancel the
    /// search, break it or watch it fail.
    /// </summary>
    static void PressPlay(Player player)
    {
        player.GetReadyToPlay();
        player.Tap("Play");
    }

    /// <summary>
    /// Rows without data of their own are the shipped recordings; an uploaded hole has data and
    /// stays on offer. The listing is asked for only to fill the table: an UPDATE that ran before
    /// it would find no rows to change.
    /// </summary>
    static void HideShippedRecordings(Player player, bool hidden)
    {
        // The store reads its index at the first request.
        var listing = Online.Replays.Post(("findFilesByTour", ""), ("tour", 1));
        player.WaitFor(() => listing.IsCompleted, "the store");
        player.OnServer(c =>
            c.Db.Execute("UPDATE replays SET hidden = @flag WHERE data IS NULL", new { flag = hidden ? 1 : 0 })
        );
    }
}
