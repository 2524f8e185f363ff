/*
 * Runs the client against a test server and checks what its loads leave in memory after an
 * interrupted match, a lost reply, a damaged file or an expired tournament. A test brings the
 * client to the menu where it needs signed-in data, sets up the situation, then loads again.
 * Requests to the server finish in Settle, which therefore stands between a request and the
 * assertion on its outcome. Player data and the log event are static, so the log handlers are
 * removed in finally blocks and cannot collect lines from later tests.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Services;
using static Veltrana.Contracts.GameGlobals;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

public class DataLoadingTests : BackendTest
{
    /// <summary>
    /// Player 1 holes the ball in four shots and player 2 keeps the default of none holed, which
    /// decides the match for player 1.
    /// </summary>
    static GameResultClient Win => new() { player1 = { holed = 1, shots = 4 } };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_left_open_is_lost_once_on_both_sides(bool inNewProcess)
    {
        LoadMenu();
        StartMatch();
        if (inNewProcess)
            Relaunch();
        else
            LoadMenu();
        // The load before this one settles the open match. This second one would raise the count
        // to 2 if the same match were charged again.
        LoadMenu();
        Assert.Equal((1, false), (Player.GetStatistic(Statistic.GamesPlayed), Player.GameState!.playing));

        // Starting the next match must not add to the count, and the server's own number has to
        // agree with the client's 1.
        StartMatch();
        OnServer(c => Assert.Equal(1, c.Player[Statistic.GamesPlayed]));
    }

    [Fact]
    public void A_win_whose_reply_was_lost_is_still_a_win_after_the_restart()
    {
        LoadMenu();
        StartMatch();
        // Running the script directly on the backend settles the win there, while the client gets
        // no reply and still holds an open match.
        Online.Backend.RunScript(ScriptNames.GetGameResult, Win, null, null);
        LoadMenu();
        Assert.Equal((1, 1), (Player.GetStatistic(Statistic.GamesPlayed), Player.GetStatistic(Statistic.GamesWon)));
    }

    [Fact]
    public void Every_bag_of_a_series_of_rematches_is_in_its_slot_back_in_the_menu()
    {
        LoadMenu();
        for (var match = 0; match < 2; match++)
        {
            StartMatch();
            Player.GetGameResult(Win, null);
            Settle();
        }
        LoadMenu();
        // Two wins without a menu visit in between fill the first two of four slots, and the
        // newest bag has index 1.
        Assert.Equal([false, false, true, true], Player.LootBox.lootBoxes.Select(BagRules.IsEmpty));
        Assert.Equal(1, Player.NewLootBoxIdx);
    }

    [Fact]
    public void Game_data_come_from_their_files_and_a_damaged_one_is_fetched_again()
    {
        LoadMenu();
        var gameData = PlayFabGameData.GetTitleDataFileName("GAME_DATA");
        // The value 99 marks the saved file, so seeing it after the relaunch proves that the file
        // was read. The levels file is invalid JSON, so a non-empty level list shows that it was
        // replaced.
        LocalDataManager.SaveFile(gameData, """{ "maxTour": 99 }""");
        LocalDataManager.SaveFile(PlayFabGameData.GetTitleDataFileName("LEVELS"), "[broken");

        Relaunch();

        Assert.Equal(99, PlayFabGameData.gameData.maxTour);
        Assert.NotEmpty(PlayFabGameData.levelData.levels);
        Assert.Null(PlayFabGameData.weeklyLeaderboardRewards);
    }

    [Fact]
    public void Another_tournament_is_not_answered_with_the_one_in_memory()
    {
        foreach (var tourId in new[] { 4, 5 })
        {
            // Both tournaments are on disk, so no Settle is needed. When 5 is asked for, 4 is
            // still in memory and must be replaced.
            LocalDataManager.SaveFile($"tournamentData_{tourId}", Json.Write(new Tournament { tourId = tourId }));
            PlayFabGameData.GetTournamentData(tourId, null);
            Assert.Equal(tourId, PlayFabGameData.tournamentData?.tourId);
        }
    }

    [Fact]
    public void A_tournament_that_is_not_saved_here_is_fetched_with_the_lines_of_a_fetch()
    {
        LoadMenu();
        OnServer(c => c.AtTour(TournamentRules.AnnouncedAtTour));
        List<string> lines = [];
        void Keep(LogLevel _, string text)
        {
            // Leaving off the first letter matches both "Tournament" and "tournament".
            if (text.StartsWith("_PlayFab_", StringComparison.Ordinal) && text.Contains("ournament"))
                lines.Add(text);
        }

        EngineLog.Logged += Keep;
        try
        {
            Player.GetTournamentClienData(null);
            Settle();
        }
        finally
        {
            EngineLog.Logged -= Keep;
        }

        var tourId = Player.Tournament!.activeTourId;
        Assert.Equal(
            [
                "_PlayFab_ Fetching tournament client data ...",
                "_PlayFab_ Tournament client data fetched",
                $"_PlayFab_ Loading tournament_{tourId} data",
                $"_PlayFab_ Tournament_{tourId} data not saved here. Fetching tournament data",
                "_PlayFab_ Tournament data fetched",
            ],
            lines
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_offer_store_is_named_as_one_in_the_lines_of_its_load(bool isSaved)
    {
        LoadMenu();
        var name = OfferTables.WelcomeStore;
        // Writing or deleting the file here keeps earlier loads from deciding which path is taken.
        if (isSaved)
            LocalDataManager.SaveFile("pfStoreData_" + name, Json.Write(new StoreListing()));
        else
            LocalDataManager.DeleteFile("pfStoreData_" + name);
        List<string> lines = [];
        void Keep(LogLevel _, string text)
        {
            if (text.StartsWith("_PlayFab_", StringComparison.Ordinal) && text.Contains(name, StringComparison.Ordinal))
                lines.Add(text);
        }

        EngineLog.Logged += Keep;
        try
        {
            PlayFabGameData.GetSpecialOfferStore(new SpecialOffer { storeName = name }, _ => { });
            Settle();
        }
        finally
        {
            EngineLog.Logged -= Keep;
        }

        string[] expected = isSaved
            ? [$"_PlayFab_ Loading special offer store {name}", $"_PlayFab_ Special offer store {name} loaded"]
            :
            [
                $"_PlayFab_ Loading special offer store {name}",
                $"_PlayFab_ Fetching special offer store {name}...",
                $"_PlayFab_ Special offer store {name} fetched",
            ];
        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    public void The_tournament_is_asked_for_again_once_it_has_run_out_entered_or_not(
        int secondsLeft,
        bool isEntered,
        bool asksAgain
    )
    {
        LoadMenu();
        OnServer(c => c.AtTour(TournamentRules.AnnouncedAtTour));
        Player.GetTournamentClienData(null);
        Settle();
        // Set after Settle, because the reply would overwrite it. A new fetch brings a larger
        // remaining time and a kept tournament still has this value, so the final comparison tells
        // the two apart.
        Player.Tournament!.remainingTime = secondsLeft;
        Player.Tournament.playerData.activeTournament = isEntered ? new() : null;

        Player.GetTournamentClienData(null);
        Settle();

        Assert.Equal(asksAgain, Player.Tournament.remainingTime > secondsLeft);
    }

    static void StartMatch()
    {
        Player.StartGame(new() { levelID = PlayFabGameData.levelData.levels[0].id }, null);
        Settle();
    }
}
