/*
 * Takes the pictures of matchmaking, the inbox, onboarding and a new player's first ten minutes.
 * Each command creates its own Player with the account it needs and disposes of it at the end.
 * Matchmaking and the inbox are staged with made-up data, while the other two let the Player run
 * its script and take a picture whenever it calls back.
 */
using Veltrana.Contracts;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class MatchmakingShots
{
    [Shots("matchmaking")]
    static void TakeMatchmaking(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding().AtTour(arguments.Number("tour", 2)).WithPass(),
            }
        );
        player.WaitForMenu();
        player.Stage();
        var screen = SceneController.i.matchmakingScreen;
        // The screen is driven by hand from here on, so no opponent has to be found. Each group of
        // calls puts it in the next state, and Shoot then gives it time to settle.
        screen.PrepareClassicMatchmaking(disableCancelBtn: false);
        screen.SetActive(true);
        screen.SetPlayer1NameAndTrophies("Rowan", 1284);
        var pictures = screen.LoadAvatarSpritesAsync(default);
        // The method is synchronous, so it waits for the task by checking it while the game runs
        // on. The portrait animation starts only after the loading has ended.
        player.WaitFor(() => pictures.IsCompleted, "the reel's pictures");
        screen.StartAvatarImagesAnimAsync(default).Forget();
        Shoot("searching", 1.1);

        // From here the screen plays the moment of a match being found: the cancel button goes
        // first, then the second player and the level are filled in.
        screen.HideCancelButton();
        screen.SetPlayer2NameAndTrophies("Imani", 1310, avatarId: 3, isVip: false);
        screen.SetNextLevelData("T2L3T2", null);
        Shoot("found", 4);

        screen.PrepareAndShowDrawScreen();
        screen.SetNextLevelData("T2L5T2", null);
        Shoot("draw", 2);

        screen.PrepareTournamentMatchmaking(disableCancelBtn: false);
        screen.SetNextLevelData("T5L1T3", null);
        Shoot("tournament", 2);

        screen.PrepareOfflineWindow();
        Shoot("level-picker", 0.5);

        void Shoot(string name, double after)
        {
            player.Wait(after);
            player.Photograph($"matchmaking-{name}");
        }
    }

    [Shots("inbox")]
    static void TakeInbox(string folder, Arguments arguments)
    {
        // Times are in seconds, with 86400 to a day. The first message lies two days before the
        // base time, the gift one day before it and the second message on it, so the three entries
        // have different dates.
        const int ThirdOfMay = 1777800000,
            Day = 86400;
        // Headers and messages run in parallel, with English at index 0 and German at index 1, so
        // a language added to one list must be added to the other at the same place.
        PlayerGiftData gift = new()
        {
            dateEpoch = ThirdOfMay - Day,
            headers = ["Sorry for the wait", "Danke fürs Warten"],
            messages =
            [
                "The greens were being mown. Have a round on us!",
                "Die Grüns wurden gemäht. Die Runde geht auf uns!",
            ],
            gift = new() { itemID = "GM", quantity = 50 },
        };
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding().AtTour(1).Player.SetData(PlayerDataKeys.PlayerGift, gift),
            }
        );
        player.WaitForMenu();
        player.ClosePopups();
        // The gift is part of the account from the start, but these messages are added to the
        // running game's list, and that has to happen before the inbox is opened.
        GameConfigurationManager.RemoteMessages.AddRange(
            new()
            {
                id = 1,
                dateEpoch = ThirdOfMay - 2 * Day,
                headers = ["A new season", "Eine neue Saison"],
                messages =
                [
                    "The pin road has begun again, with new clubs at its end.",
                    "Die Saison beginnt von vorn, mit neuen Schlägern am Ende.",
                ],
            },
            new()
            {
                id = 2,
                dateEpoch = ThirdOfMay,
                headers = ["Weekend cup", "Wochenend-Pokal"],
                messages =
                [
                    "Qualify by Friday to play for the golden bag.",
                    "Qualifiziere dich bis Freitag und spiel um die goldene Tasche.",
                ],
            }
        );
        player.Tap("Inbox");
        player.Tap("got_it");
        player.Wait(0.5);
        player.Photograph("inbox");
    }

    [Shots("onboarding")]
    static void TakeOnboarding(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.AfterFirstWin(),
            }
        );
        var step = 0;
        // The counter goes up before it is used, so the pictures start at onboarding-01, and the
        // two digits keep them in order when sorted by name.
        player.FinishOnboarding(beforeEachTap: () => player.Photograph($"onboarding-{++step:00}"));
        player.Photograph("onboarding-done");
    }

    [Shots("first-ten-minutes")]
    static void TakeFirstTenMinutes(string folder, Arguments arguments)
    {
        using var player = new Player(PlayerSetup.ForShots(folder, arguments));
        var count = 0;
        // The callback gets the name of the stage reached. It waits 0.8 seconds and numbers the
        // picture, so that a first stage called x would give first-01-x.
        player.PlayFirstTenMinutes(stage =>
        {
            player.Wait(0.8);
            player.Photograph($"first-{++count:00}-{stage}");
        });
    }
}
