/*
 * Photographs a running match: the equipment, spin and emotes on the player's turn, and the result
 * panel at the end. Both sets begin with InMatch, which returns a player whose match has started.
 * TakeResults plays one match to its real end, then feeds the same panel an invented outcome, and
 * its local PhotographResult takes both endings in the same way.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Hud;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class ResultShots
{
    [Shots("equipment")]
    static void TakeEquipment(string folder, Arguments arguments)
    {
        using var player = InMatch(folder, arguments);
        // The first control in the list is tapped straight after this, so the turn has to have
        // come.
        player.Watch(() => player.IsMyTurn, "the turn");
        (string Control, string Picture)[] steps =
        [
            ("Spin", "spin"),
            ("ChangeSetup", "cards"),
            ("ball_05", "card"),
            ("ball_05_small_pack", "pack"),
            ("BuyPack", "bought"),
            ("Close", "stocked"),
            ("SelectEquipment", "selected"),
            ("SpinDone", "aim"),
            ("Emotes", "emotes"),
            ("text_01", "phrase"),
        ];
        // The list is a path, not a set: a control may exist only once the tap before it has
        // opened its window. The index goes into the file name, from equipment-0-spin to
        // equipment-9-phrase, so a step put in the middle renames the later pictures.
        foreach (var (index, (control, picture)) in steps.Index())
        {
            player.Tap(control);
            player.Wait(0.8);
            player.Photograph($"equipment-{index}-{picture}");
        }
        player.Wait(2.5);
        player.Tap("Emotes");
        // The emote's id doubles as the name of its control, so the player must have at least one
        // emote equipped.
        player.Tap(Game.Backend.PlayFabPlayerData.EquippedEmotes.emotes[0]);
        player.Wait(1);
        player.Photograph("equipment-emote");
    }

    [Shots("results")]
    static void TakeResults(string folder, Arguments arguments)
    {
        using var player = InMatch(folder, arguments);
        // A hole ends either with the winner shown or with the turn coming back for a shootout.
        // The second case plays another hole, and the loop goes on until a winner is there.
        do
        {
            player.PlayHole(Skill.Best);
            player.WaitFor(
                () => player.IsMyTurn || player.CanSee(LocalizationKeys.Winner),
                "the result or a shootout",
                180
            );
        } while (player.IsMyTurn);
        PhotographResult("played");

        // The rarer endings are staged.
        var played = new GameResultClient
        {
            winner = PlayerNum.FIRST,
            player1 = new()
            {
                longestShot = 268.4f,
                perfectShots = 2,
                shots = 2,
            },
            player2 = new() { forfeit = true },
        };
        var prizes = new GameResultServer
        {
            player1 = new()
            {
                longestShotPrize = 30,
                perfectShotsPrize = 40,
                matchPrizeCoinWon = 200,
                matchPrizeTrophiesWon = 28,
                bonusTrophies = 40,
                lootboxID = "bag_epic",
            },
            player2 = new() { matchPrizeTrophiesLost = 19 },
        };
        player.Stage();
        // The panel has already shown the played match, so it is prepared again before it gets new
        // figures. The flag for full slots is set after that and before the panel is shown.
        GameUI.i.result.PrepareResultPanelOnLevelStart();
        GameUI.i.result.fullLootBoxSlots = true;
        GameUI.i.ShowResultPanel(played, prizes, hasDisconnect: true);
        PhotographResult("promoted");

        // Takes two pictures: the card once the total is in sight, then the prize once Exit can be
        // tapped. With "played" they become result-played-card and result-played-prize.
        void PhotographResult(string name)
        {
            player.Sees(LocalizationKeys.Total);
            player.Wait(2);
            player.Photograph($"result-{name}-card");
            player.WaitFor(() => player.CanTap("Exit"), "the buttons");
            player.Wait(1.5);
            player.Photograph($"result-{name}-prize");
        }
    }

    /// <summary>
    /// Seed 1 replaces whatever ForShots chose, so the game's chance starts from the same point on
    /// each run. The caller disposes of the player.
    /// </summary>
    static Player InMatch(string folder, Arguments arguments)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Seed = 1,
                Account = c => c.SkipOnboarding().AtTour(1).WithMoney(5000, 500).With("ball_01", 3),
            }
        );
        player.StartMatch();
        return player;
    }
}
