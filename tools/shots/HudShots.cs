/*
 * Plays a match through one scripted Player and photographs the HUD in the states it passes
 * through. The steps build on each other: the turn opening ends on the player's own turn, which
 * the windows and the swing need, and the putt follows the shot that the swing releases.
 * Connection trouble closes the first match, and a second match is started for the running clock.
 */
using System.Numerics;
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Hud;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class HudShots
{
    [Shots("hud")]
    static void Take(string folder, Arguments arguments)
    {
        // Without a seed argument the run asks for seed 1, so repeated runs start from the same
        // setup.
        var setup = PlayerSetup.ForShots(folder, arguments) with
        {
            Seed = arguments.Number("seed", 1),
            Account = c => c.SkipOnboarding().AtTour(1).WithMoney(5000, 500),
        };
        using var player = new Player(setup);
        player.StartMatch();
        ShowTurnOpening(player);
        ShowWindows(player);
        ShowSwing(player);
        ShowPutt(player);
        ShowConnectionTrouble(player);
        player.LeaveMatch();
        player.StartMatch();
        ShowTimeOut(player);
    }

    static void ShowTurnOpening(Player player)
    {
        player.Sees("ShotInfoPopup", patience: 60);
        Photograph(player, "turn", after: 0.5);
        // The two opponent pictures are taken only when the other side is to play first. Otherwise
        // this block is skipped and the method goes straight to waiting for the player's turn.
        if (!GameManager.I.IsCurrentControlled)
        {
            player.Wait(3);
            player.Tap("OpponentsTurn");
            Photograph(player, "opponents-turn", after: 0.4);
            player.WaitFor(() => GameUI.i.longShootingArea.arrSpeed > 0.6f, "the opponent's swing", 60);
            Photograph(player, "opponents-swing", after: 0.1);
        }
        player.WaitFor(() => player.IsMyTurn, "the turn", 120);
        Photograph(player, "aim", after: 1);
    }

    static void ShowWindows(Player player)
    {
        player.Stage();
        GameUI.i.UpdateAdditionalLevelInfo(new() { windRes = 20, power = 4 }, new() { distance = 6, accuracy = 10 });
        player.Tap("Wind");
        Photograph(player, "wind");
        player.Tap("WindDetails");
        player.Tap("Emotes");
        Photograph(player, "emotes");
        player.Tap("CloseEmotes");
        player.Tap("Settings");
        Photograph(player, "settings");
        // The forfeit window is opened and then backed out of, because ShowSwing needs the match
        // to be still running.
        player.Tap("ForfeitMatch");
        Photograph(player, "forfeit");
        player.Tap("ForfeitBack");
        player.Tap("Close");
    }

    static void ShowSwing(Player player)
    {
        player.Aim(Skill.Average);
        player.Tap("AimShoot");
        player.WaitFor(() => player.CanTap("Swing"), "the swing button");
        Photograph(player, "address");
        var button = GameUI.i.longShootingArea.AnchoredPosition;
        player.Press(button);
        // The lengths are scaled by Shrink and taken off the button's Y. The full pull of 410
        // comes after the overlong 560 because the release below starts from the last position.
        foreach (var (name, length) in new[] { ("half", 220), ("over", 560), ("full", 410) })
        {
            player.MoveTo(button - new Vector2(0, length * DesignLayer.Shrink), 0.3);
            Photograph(player, $"swing-{name}");
        }
        player.ReleaseSwing();
        Photograph(player, "rating");
        player.Sees("ShotInfoPopup");
        Photograph(player, "lie");
    }

    static void ShowTimeOut(Player player)
    {
        player.WaitFor(() => player.IsMyTurn, "the turn", 120);
        // No shot is played here: the turn is left to run for 35.5 seconds, and then on until the
        // out-of-time message appears.
        Photograph(player, "clock", after: 35.5);
        player.Sees(LocalizationKeys.OutOfTime);
        Photograph(player, "out-of-time");
    }

    static void ShowPutt(Player player)
    {
        // The green is checked only once the wait has succeeded. A failed wait also ends the loop,
        // and the putt steps below still run.
        while (player.TryWaitFor(() => player.IsMyTurn, 120) && !player.Golfer.IsOnGreen)
        {
            Photograph(player, "approach");
            player.PlayShot(Skill.Average);
        }
        Photograph(player, "green");
        player.PullPutt(0.5f, 4);
        Photograph(player, "putt");
        player.Release();
        player.Stage();
        player.Wait(1.4);
        // This is not awaited, so the picture can be taken 0.6 seconds into the display instead of
        // after it has been hidden again.
        GameUI.i.ShowAndHideHoleScore(-1).Forget();
        Photograph(player, "score", after: 0.6);
    }

    static void ShowConnectionTrouble(Player player)
    {
        PhotonController.OnHighPing.Raise();
        player.Stage();
        GameUI.i.OpponentDisconnected();
        Photograph(player, "opponent-lost", after: 1);
        GameUI.i.LocalPlayerDisconnected();
        Photograph(player, "connection-lost");
        GameUI.i.LocalPlayerDidntReconnectInTime();
        Photograph(player, "reconnect-failed");
        GameUI.i.OpponentReconnected();
        PhotonController.OnHighPingEnd.Raise();
    }

    static void Photograph(Player player, string name, double after = 0.5)
    {
        player.Wait(after);
        player.Photograph($"hud-{name}");
    }
}
