using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;

namespace Veltrana.Tools;

// Getting past whatever the menu puts in the way.
public sealed partial class Career
{
    const int MostObstacles = 60;

    static readonly string[] Answers =
    [
        "TapToContinue",
        "Continue",
        "ClaimLeague",
        "ClaimRewards",
        "ClaimAll",
        "GotIt",
        "Later",
        "Close",
        "CloseTournament",
        "Back",
    ];

    bool IsAtHome => NavigationPanel.I.CurrentPageIdx == NavigationPanel.MainPage && player.CanTap("Play");

    /// <summary>Ends on the main page, with nothing open and nothing about to open.</summary>
    void GoHome()
    {
        player.Watch(() => player.IsInMenu, "the menu");
        ClearWay(
            "the main page",
            () => IsAtHome && !player.TryWaitFor(() => !IsAtHome, 1),
            orElse: () =>
            {
                if (NavigationPanel.I.CurrentPageIdx != NavigationPanel.MainPage)
                    player.TryTap("NavHome");
            }
        );
    }

    void ClearWay(string to, Func<bool> isThere, Action? orElse = null)
    {
        for (var obstacle = 0; !isThere(); obstacle++)
        {
            if (obstacle == MostObstacles)
                throw player.Failure($"There is no way to {to}.");
            if (CloseLostReplysError())
                continue;
            if (RewardOpener.I.IsActive)
                Collect();
            else if (TutorialMenuManager.I.Highlighted is { } target)
                player.TapAt(target.ScreenRect.Center);
            else if (!Answers.Any(player.TryTap))
                orElse?.Invoke();
            player.Wait(0.6);
        }
    }

    /// <summary>Takes whatever a claim or a purchase presents, choosing the first card if there is a choice.</summary>
    void Collect()
    {
        if (!player.TryWaitFor(() => RewardOpener.I.IsActive, 1))
            return;
        player.CollectRewards(choosing: true);
    }

    /// <summary>A window can open by itself between reaching the main page and the tap, as when a tournament ends.</summary>
    void Open(string control)
    {
        const int Attempts = 3;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            GoHome();
            if (player.TryWaitFor(() => player.CanTap(control), 5))
                break;
        }
        player.Tap(control);
        player.Wait(1);
    }

    void OpenPage(int page)
    {
        GoHome();
        player.OpenPage(page);
        HearGuide();
    }

    void HearGuide()
    {
        for (var line = 0; line < MostObstacles && player.CanSee("Continue"); line++)
        {
            player.TryTap("Continue");
            player.Wait(1);
        }
    }

    bool Sometimes(int oneIn) => dice.Next(oneIn) == 0;
}
