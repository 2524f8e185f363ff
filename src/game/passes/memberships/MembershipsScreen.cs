/*
 * Opens and closes the page of clubs and keeps its windows in step with the player's data. Show
 * fills the windows before it scrolls to a renewable one, then either starts the tutorial guide or
 * covers the main menu at once. Close undoes whichever of these has happened.
 */
namespace Veltrana.Game.Passes;

/// <summary>The full-screen list of the brands' clubs, with the player's own at its head.</summary>
public sealed partial class MembershipsScreen : View
{
    /// <summary>
    /// Holds the offers in their order, without the held brand, and grows as needed.
    /// </summary>
    readonly List<MembershipWindow> windows = [];
    TutorialUIGirl? guide;
    /// <summary>
    /// True once CoverMenu has moved the currency panel. Close may come while the guide is still
    /// up, and then there is nothing to put back.
    /// </summary>
    bool isHeaderLifted;

    public bool IsOpen => page.IsOpen;

    public void Show()
    {
        if (IsOpen)
            return;
        page.Visible = true;
        Set();
        ScrollToRenewWindow();
        page.Open();
        // With the guide up, the menu is covered only when the guide calls back.
        if (CustomScreenManager.I.tutorial.IsMembershipsTutorialActive())
            ShowGuide();
        else
            CoverMenu();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        Live(guide)?.Node.Destroy();
        if (isHeaderLifted)
            MainScreenManager.I.PlaceCurrencyPanelToPrevParent();
        isHeaderLifted = false;
        MainScreenManager.I.HideMainMenu(false);
        page.Close();
    }

    /// <summary>Fills the windows from the player's data. They are reused, so one may change its brand.</summary>
    public void Set()
    {
        activeWindow.Set();
        // The held brand has its window at the head already. If it is the second of four offers,
        // the other three take windows 0 to 2 without a gap.
        var offers = (PlayFabGameData.memberships ?? []).Where(offer =>
            offer.brand != MembershipsScreenManager.HeldBrand
        );
        foreach (var (index, offer) in offers.Index())
        {
            if (index == windows.Count)
                windows.Add(windowHolder.Add(new MembershipWindow()));
            windows[index].Set(offer);
        }
    }

    public void ScrollToActiveWindow()
    {
        scrollRect.StopMovement();
        scrollRect.TweenOffset(0, 0.5f);
    }

    void ShowGuide()
    {
        guide = TutorialMenuManager.I.GetTutorialGirl(this);
        guide.Set([LocalizationManager.GetString(LocalizationKeys.MembershipTutorialC)], CoverMenu);
        guide.Show();
        CustomScreenNotificationManager.I.RemoveNotification();
        // Set as soon as the guide appears, not when it is dismissed.
        PlayFabPlayerData.SetMembershipsTutorialValue();
    }

    void CoverMenu()
    {
        isHeaderLifted = true;
        MainScreenManager.I.PlaceCurrencyPanelOnTop(this);
        MainScreenManager.I.HideMainMenu(true);
    }

    void ScrollToRenewWindow()
    {
        // Without a renewal, or a window for its brand, the scroll position stays as it is.
        if (
            PlayFabPlayerData.Membership is { canRenew: true, renewBrand: var brand }
            && windows.Find(window => window.Brand == brand) is { } renewal
        )
            scrollRect.Offset = scrollRect.OffsetCentring(renewal);
    }
}
