/*
 * Guides the player when the page has settled, at most once in the component's life. OnPageSettled
 * decides whether to start, and ShowTutorial runs the slot step and then the memberships step,
 * each only if its condition holds when its turn comes. Both steps use one Spotlight: Say waits
 * for the guide to finish speaking, and PointAt waits for the player to act. Menu scrolling is off
 * meanwhile and comes back in the finally block.
 */
namespace Veltrana.Game.Customisation;

/// <summary>The guide on the customisation page: she shows the second outfit slot, and then the memberships.</summary>
public sealed class CustomScreenTutorialManager(MenuPlaces places) : Component
{
    const int SecondSlot = 1;

    Spotlight spotlight = null!;
    bool wasStarted;

    static CustomScreenManager Page => CustomScreenManager.I;

    public bool IsTutorialActive() => IsCustomScreenTutorialActive() || IsMembershipsTutorialActive();

    public bool IsCustomScreenTutorialActive() => CustomScreenWindowTabButton.IsReadyToUnlock(SecondSlot);

    /// <summary>
    /// A missing membership counts as active too; only a record with showTutorial false turns this
    /// off.
    /// </summary>
    public bool IsMembershipsTutorialActive() => PlayFabPlayerData.Membership is not { showTutorial: false };

    protected override void OnWake() => NavigationPanel.I.onSettled.Add(OnPageSettled);

    void OnPageSettled(int page)
    {
        if (
            page == NavigationPanel.CustomisationPage
            && !wasStarted
            && PlayFabPlayerData.GetPlayerTour() > 0
            && IsTutorialActive()
        )
            ShowTutorial().Forget();
    }

    async Task ShowTutorial()
    {
        // Set before the first await, so a page that settles again meanwhile cannot start a second
        // guide.
        wasStarted = true;
        // A quick tap may have opened a list while the page was still sliding in.
        Page.window.HideWindowExternal();
        spotlight = places.Windows.Add(new Spotlight());
        UIManager.I.EnableScroll(false);
        try
        {
            if (IsCustomScreenTutorialActive())
                await ShowSecondSlot();
            if (IsMembershipsTutorialActive() && MembershipsScreenManager.I.MenuPanelBtn is { } panel)
                await ShowMemberships(panel);
        }
        finally
        {
            // Runs after an error as well, so scrolling is not left off; a destroyed component
            // skips it.
            if (!IsDestroyed)
            {
                spotlight.Dismiss();
                UIManager.I.EnableScroll(true);
            }
        }
    }

    // The tab's own action unlocks the slot and tells the server.
    async Task ShowSecondSlot()
    {
        var tab = Page.window.GetMainWindowTabButton(SecondSlot);
        await Say(tab, null, LocalizationKeys.TutorialTextCustomScreenA);
        // Ends when the slot is no longer ready to unlock, not at the tap itself.
        await PointAt(tab, until: () => !IsCustomScreenTutorialActive());
        await Say(tab, null, LocalizationKeys.TutorialTextCustomScreenB, LocalizationKeys.TutorialTextCustomScreenC);
    }

    async Task ShowMemberships(Button panel)
    {
        var holder = Page.menuPanelHolder;
        await Say(
            holder,
            places.CustomiseModelRow,
            LocalizationKeys.MembershipTutorialA,
            LocalizationKeys.MembershipTutorialB
        );
        var wasTapped = false;
        Action onTap = () => wasTapped = true;
        panel.Clicked.Add(onTap, this);
        await PointAt(holder, until: () => wasTapped);
        panel.Clicked.Remove(onTap);
    }

    async Task Say(Widget subject, Widget? bubbleOver, params string[] keys)
    {
        // A window over the subject holds the speech back until it is gone.
        await Until(() => !Window.Hides(subject));
        spotlight.Shine(subject, points: false);
        var tutorialGirl = spotlight.AddGuide();
        var hasSpoken = false;
        tutorialGirl.Set(
            keys.Select(key => LocalizationManager.GetString(key)),
            () => hasSpoken = true,
            hideOnlyTheGirl: true
        );
        if (bubbleOver is not null)
            tutorialGirl.LayBubbleOver(bubbleOver);
        tutorialGirl.Show();
        await Until(() => hasSpoken);
        tutorialGirl.Node.Destroy();
    }

    async Task PointAt(Widget target, Func<bool> until)
    {
        // Shines again each frame, so the light follows a target that moves; if the condition
        // already holds, it does not point at all.
        for (; !until(); await NextFrame())
            spotlight.Shine(target);
    }
}
