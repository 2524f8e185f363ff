using Veltrana.Game.Backend;
using Veltrana.Game.Menu;

namespace Veltrana.Tools;

// A new player's way from the first match to the second.
public sealed partial class Player
{
    /// <summary>The stored step of the menu's onboarding: 1 the bag, 2 the upgrade, 3 the equipping, 4 done.</summary>
    public int OnboardingStep => PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Main);

    /// <summary>Presses what the hand points at, and taps through what is presented, until something holds.</summary>
    public void FollowTheHand(Func<bool> until, Action? beforeEachTap = null)
    {
        const int MostTaps = 80;
        WaitForMenu();
        for (var tap = 0; !TryWaitFor(until, 1.2); tap++)
        {
            if (tap == MostTaps)
                throw Failure("The onboarding does not end.");
            beforeEachTap?.Invoke();
            if (TutorialMenuManager.I.Highlighted is { } target)
                TapAt(target.ScreenRect.Center);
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
