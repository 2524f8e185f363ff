/*
 * Plays one match between two processes that meet through a temporary folder. The first process is
 * the host and starts a second one with "--guest-of", which takes the other branch of Take and
 * plays the guest. Both run Story and tell their parts apart by IsHost, so a change to a step
 * there acts on both sides of the match.
 */
using System.Diagnostics;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>A match between two live players: both turns, a lost connection, and a win by default.</summary>
static class DuelShots
{
    [Shots("duel")]
    static void Take(string folder, Arguments arguments)
    {
        var meetingPlace = arguments.Text("guest-of");
        // This is the second process. It returns after its part, so it does not start a guest of
        // its own.
        if (meetingPlace is not null)
        {
            Player.PlayBeside(meetingPlace, isHost: false, OnTour(new()), Story);
            return;
        }
        meetingPlace = Directory.CreateTempSubdirectory("veltrana-").FullName;
        using var guest = OwnProcess.Start(["shots", folder, "duel", "--guest-of", meetingPlace]);
        Player.PlayBeside(meetingPlace, isHost: true, OnTour(PlayerSetup.ForShots(folder, arguments)), Story);
        // The folder is deleted only after the guest has ended, since the guest is using it too.
        guest.WaitForExit();
        Directory.Delete(meetingPlace, recursive: true);
    }

    static PlayerSetup OnTour(PlayerSetup setup) =>
        setup with
        {
            Account = c => c.SkipOnboarding().AtTour(1).WithMoney(5000, 500),
        };

    static void Story(Player player)
    {
        player.StartDuel();
        player.Wait(2);
        player.Photograph("duel-first-turn");
        WaitForTurnOf(player, host: true);
        // Only the host cuts its link, while both sides take the picture: one of its own lost
        // connection, one of the opponent's.
        if (player.IsHost)
            Online.Rooms.Link.IsCut = true;
        player.Wait(8);
        player.Photograph("duel-connection-lost");
        Online.Rooms.Link.IsCut = false;
        player.Wait(5);
        player.Photograph("duel-resumed");

        WaitForTurnOf(player, host: false);
        player.Photograph("duel-opponents-turn");
        // Now the guest is the one cut off. It leaves the story without restoring its link, while
        // the host stays to see the win.
        Online.Rooms.Link.IsCut = !player.IsHost;
        player.Wait(10);
        player.Photograph("duel-opponent-away");
        if (!player.IsHost)
            return;
        player.Sees(LocalizationKeys.WinByDefault, patience: 60);
        player.Wait(3);
        player.Photograph("duel-win-by-default");
    }

    static void WaitForTurnOf(Player player, bool host)
    {
        // True on the host for the host's turn and on the guest for the guest's, otherwise false.
        var isOurs = host == player.IsHost;
        // The turn wanted is the other player's but this side still has it, so a shot is played to
        // pass it on.
        if (!isOurs && GameManager.I.IsCurrentControlled)
            player.PlayShot(Skill.Average);
        player.WaitFor(() => GameManager.I.IsCurrentControlled == isOurs && X.i.RoundStartTime > 0, "the turn", 90);
        player.Meet();
        player.Wait(1);
    }
}
