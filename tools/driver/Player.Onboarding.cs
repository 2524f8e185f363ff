using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;

namespace Veltrana.Tools;

// A new player's way from the first match to the second.
public sealed partial class Player
{
    /// <summary>The stored step of the menu's onboarding: 1 the bag, 2 the upgrade, 3 the equipping, 4 done.</summary>
    public int OnboardingStep => PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Main);

    /// <summary>From an empty data folder to the first turn of the second match.</summary>
    public void PlayFirstTenMinutes(Action<string>? atEachStage = null)
    {
        PlayTutorialHole();
        Sees(LocalizationKeys.SearchingForOpponent, patience: 60);
        atEachStage?.Invoke("matchmaking");
        PlayToResult(Skill.Best);
        atEachStage?.Invoke("result");
        Tap("Exit");
        FinishOnboarding(() => atEachStage?.Invoke($"onboarding-{OnboardingStep}"));
        PlayFromMenu();
        atEachStage?.Invoke("second-match");
    }

    /// <summary>Plays a match that is about to begin, and its shootouts, until it can be left.</summary>
    public void PlayToResult(Skill skill)
    {
        for (; ; )
        {
            WaitFor(() => IsMyTurn || CanTap("Exit"), "the turn or the result", 300);
            if (!IsMyTurn)
                return;
            PlayShot(skill);
        }
    }

    /// <summary>Takes no shot in a match that is about to begin: every turn runs out on the clock, until it can be left.</summary>
    public void LetTheClockRunToResult() =>
        WaitFor(() => CanTap("Exit"), "the result of a match left to the clock", 900);

    /// <summary>Goes to the main page and presses Play, a second time if the first only downloaded the course.</summary>
    public void StartSearch()
    {
        WaitForMenu();
        if (NavigationPanel.I.CurrentPageIdx != NavigationPanel.MainPage)
            OpenPage(NavigationPanel.MainPage);
        Tap("Play");
        WaitFor(
            () => CanSee(LocalizationKeys.SearchingForOpponent) || CanTap("Play"),
            "the search or the download's end",
            90
        );
        if (!TryWaitFor(() => CanSee(LocalizationKeys.SearchingForOpponent), 1))
            Tap("Play");
    }

    public void PlayFromMenu()
    {
        StartSearch();
        WaitFor(() => IsMyTurn, "the first turn", 180);
    }

    /// <summary>Presses what the hand points at, and taps through what is presented, until something holds.</summary>
    public void FollowTheHand(Func<bool> until, Action? beforeEachTap = null)
    {
        const int MostTaps = 30;
        WaitForMenu();
        for (var tap = 0; !TryWaitFor(until, 1.2); tap++)
        {
            if (tap == MostTaps)
                throw Failure("The onboarding does not end.");
            beforeEachTap?.Invoke();
            if (TutorialMenuManager.I.Highlighted is { } target)
                TapAt(target.ScreenRect.Center);
            else if (RewardOpener.I.IsActive)
                CollectRewards();
            else
                TapAt(Screen.Size / 2);
        }
    }

    public void FinishOnboarding(Action? beforeEachTap = null)
    {
        FollowTheHand(until: () => !TutorialMenuManager.I.isTutorialActive, beforeEachTap);
        Wait(0.5);
    }
}
