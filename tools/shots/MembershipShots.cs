/*
 * Photographs club memberships in three situations: a current member looking round and joining
 * others, a membership due for renewal, and a first visit led by the guide. The first two share
 * Start, which prepares a funded account, adds the membership through a callback and returns once
 * the menu is up. The first visit sets up its own account, because it needs the guides that Start
 * skips.
 */
using Veltrana.Game.Menu;
using Veltrana.Game.Passes;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

static class MembershipShots
{
    [Shots("memberships")]
    static void TakeJoining(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c =>
            c.WithMembership(Brand.shuttle, 200_000, gamesPlayed: 3).With("cap_m02")
        );
        player.ClosePopups();
        player.OpenPage(NavigationPanel.CustomisationPage);
        player.Photograph("memberships-panel");
        player.TapMembershipPanel();
        player.Photograph("memberships-screen");
        player.PhotographAfter("shirt_m02", "memberships-item");
        // The same item is named twice on purpose of state: the first call leaves it as pictured
        // in memberships-item, and the second goes on from there to the bought picture, so the two
        // cannot change places.
        player.PhotographAfter("shirt_m02", "memberships-item-bought");
        player.ScrollTo("Join phoenix");
        player.PhotographWindow("cap_m03", "memberships-choice");
        player.PhotographWindow("Join phoenix", "memberships-confirm");
        // The cast gives the bracketed list a type, which foreach needs. The brand's name serves
        // both to find the entry and to name the picture: majestic gives "Join majestic" and
        // memberships-majestic.
        foreach (var brand in (Brand[])[Brand.majestic, Brand.chocolate, Brand.zorro])
        {
            player.ScrollTo($"Join {brand}");
            player.Photograph($"memberships-{brand}");
        }
        player.Tap("Close");
        player.Stage();
        MembershipsScreenManager.I.ShowWarningWindow();
        player.Wait(1);
        player.Photograph("memberships-warning");
    }

    [Shots("memberships-renewal")]
    static void TakeRenewal(string folder, Arguments arguments)
    {
        // The negative second argument, against 200,000 in TakeJoining, is what makes this the
        // account whose membership is due for renewal.
        using var player = Start(folder, arguments, c => c.WithMembership(Brand.flamingo, -3600, gamesPlayed: 5));
        // The welcome offer takes the first menu's one pop-up, so the renewal is offered when the game comes back.
        player.ClosePopups();
        player.StayAway(TimeSpan.FromMinutes(2));
        player.WaitForMenu();
        player.Wait(1);
        player.Photograph("memberships-renewal");
        player.PhotographWindow("Renew", "memberships-renewal-confirm");
        player.ClosePopups();
        player.OpenPage(NavigationPanel.CustomisationPage);
        player.Photograph("memberships-renewal-due");
        player.PhotographAfter("Memberships", "memberships-renewal-claim");
        // The claim's rewards are collected before the membership panel is tapped, so that they
        // are out of the way of the last picture.
        player.CollectRewards();
        player.TapMembershipPanel();
        player.Photograph("memberships-renewal-screen");
    }

    [Shots("memberships-guide")]
    static void TakeFirstVisit(string folder, Arguments arguments)
    {
        // Every guide has spoken but the memberships' own, which waits for the first visit to the clubs.
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                {
                    var progress = c.SkipOnboarding(guidesToo: false)
                        .AtTour(1)
                        .WithMoney(20_000, 400)
                        .Player.Profile.tutorialProgress;
                    // The arguments are value, start and count. With five entries, indexes 1 to 4
                    // become 1 and index 0 keeps what it had. The array is changed in place, and
                    // it must have at least one entry or Fill throws.
                    Array.Fill(progress, 1, 1, progress.Length - 1);
                },
            }
        );
        player.WaitForMenu();
        player.ClosePopups();
        player.OpenPage(NavigationPanel.CustomisationPage);
        player.Wait(3);
        player.Photograph("memberships-guide");
        player.TapAt(new(540, 900));
        player.Wait(2);
        player.Photograph("memberships-guide-panel");
        player.Tap("Memberships");
        player.Wait(3);
        // The clubs open under the guide, who goes on at the next tap.
        foreach (var picture in (string[])["memberships-guide-clubs", "memberships-guide-heard"])
        {
            // Each pass taps the same point to move the guide on, then waits 3 seconds before the
            // picture.
            player.TapAt(new(540, 900));
            player.Wait(3);
            player.Photograph(picture);
        }
    }

    /// <summary>
    /// The account callback runs after the tour and money are set, so it can build on them or
    /// override them. The caller owns the returned Player and must dispose of it.
    /// </summary>
    static Player Start(string folder, Arguments arguments, Action<ScriptContext> account)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => account(c.SkipOnboarding().AtTour(1).WithMoney(20_000, 400)),
            }
        );
        player.WaitForMenu();
        return player;
    }
}
