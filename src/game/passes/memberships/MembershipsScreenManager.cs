using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>Coordinates the brand memberships in the menu: their views, their countdowns and their one-time notices.</summary>
public sealed partial class MembershipsScreenManager : Component
{
    public const int gamesToPlay = MembershipRules.GamesPerClaim;
    const string sexChangeWarningKeyOutfits = "sexChangeWarningKeyOutfits_PFKEY",
        sexChangeWarningKeySlot = "sexChangeWarningKeySlot_PFKEY",
        sexChangeWarningKeySex = "sexChangeWarningKeySex_PFKEY";

    public static readonly Color bonusTextColor = Palette.GainText;

    MembershipsMenuPanel? menuPanel;
    MembershipsScreen? screen;
    MembershipsCustomItemPurchasePanel? customItemPurchasePanel;
    MembershipConfirmationWindow? confirmWindow;

    public static MembershipsScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static Brand HeldBrand => Membership?.brand ?? Brand.classic;

    public UIButton? MenuPanelBtn => menuPanel?.btn;

    static MembershipsClientData? Membership => PlayFabPlayerData.Membership;

    static string RenewPopupKey =>
        LocalDataManager.GetHashedString($"memberships_renew_popup_{Membership?.renewStartedDate}");

    static bool IsAnotherPopupActive =>
        TutorialMenuManager.I.isTutorialActive
        || SpecialOfferManager.I.isPopupActive
        || RateUsManager.isPopupActive
        || VIPPassManager.I.IsPopupActive;

    MembershipsCustomItemPurchasePanel PurchasePanel =>
        customItemPurchasePanel ??= MenuWindows.Get<MembershipsCustomItemPurchasePanel>();
    MembershipConfirmationWindow ConfirmWindow => confirmWindow ??= MenuWindows.Get<MembershipConfirmationWindow>();

    public static void Install(MenuPlaces places) => I = places.Scene.Add(new MembershipsScreenManager());

    /// <summary>Builds the feature, or brings it up to date with the player's data.</summary>
    public void Set()
    {
        if (PlayFabPlayerData.GetPlayerTour() <= 0)
            return;
        SetTimers();
        // The customisation page keeps a holder of the panel's own size, so the panel is drawn at its size rather
        // than scaled to seven tenths of a taller column: that scale would shrink its texts below the least size.
        menuPanel ??= CustomScreenManager.I.menuPanelHolder.Add(new MembershipsMenuPanel().At(Anchor.Center));
        menuPanel.Set();
        RefreshScreen().Forget();
        if (CustomScreenManager.I.tutorial.IsMembershipsTutorialActive())
            CustomScreenNotificationManager.I.AddNotification();
        if (!Prefs.Has(RenewPopupKey))
            ShowRenewPopupWindow();
    }

    public void ShowMembershipScreen() => (screen ??= MenuWindows.Get<MembershipsScreen>()).Show();

    public void ShowPurchaseConfirmWindow(Brand brand) => ConfirmWindow.ShowMembershipPurchaseWindow(brand);

    public void ShowRenewConfirmWindow(Brand brand) => ConfirmWindow.ShowMembershipRenewWindow(brand);

    /// <summary>A membership was bought or renewed.</summary>
    /// <remarks>
    /// The windows are reused in the list's order, so the one that was pressed now shows another brand; the view goes
    /// up to the new membership rather than leave the player before an offer they did not choose.
    /// </remarks>
    public void OnMembershipPurchase()
    {
        Set();
        screen?.ScrollToActiveWindow();
    }

    public void ShowRenewPopupWindow()
    {
        if (RewardOpener.I.IsActive)
            RewardOpener.I.RewardOpenerCloseStarted.Add(OfferRenewal);
        else
            OfferRenewal();
    }

    public void ShowCustomItemPurchasePanel(MembershipsItemCard card) => PurchasePanel.ShowItemPurchase(card);

    public void ShowCustomItemsPurchasePanel(IEnumerable<string> itemIds) => PurchasePanel.ShowItemsPurchase(itemIds);

    public void EnableItemPurchaseBackBtn(bool value) => customItemPurchasePanel?.EnableBackBtn(value);

    public void EnableItemsCardToPurchase(bool value) => customItemPurchasePanel?.EnableItemsCardToPurchase(value);

    public void OnCustomItemPurchase() => customItemPurchasePanel?.Hide();

    public void OnGoToStoreClick()
    {
        customItemPurchasePanel?.Hide();
        screen?.Close();
    }

    public void SetMenuPanelBenefits() => menuPanel?.SetBenefits();

    public bool ShowSexChangeWarningOutfits() => IsFirstTime(sexChangeWarningKeyOutfits);

    public bool ShowSexChangeWarningSex() => IsFirstTime(sexChangeWarningKeySex);

    public bool ShowSexChangeWarningSlot() => IsFirstTime(sexChangeWarningKeySlot);

    public void ShowWarningWindow() => MenuWindows.Get<MembershipSexChangeWarningWindow>().Show();

    protected override void OnWake() => MainScreenManager.I.OnGoToStore.Add(OnGoToStoreClick);

    protected override void OnDestroy() => MembershipsAssetsManager.I.ReleaseAssets();

    static bool IsFirstTime(string keyBase)
    {
        string key = LocalDataManager.GetHashedString(keyBase);
        bool isFirst = Prefs.GetBool(key, fallback: true);
        Prefs.SetBool(key, false);
        return isFirst;
    }

    void OfferRenewal()
    {
        if (
            IsAnotherPopupActive
            || Membership is not { canRenew: true }
            || PlayFabGameData.GetMembership(Membership.renewBrand) is not { } offer
        )
            return;
        MenuWindows.Get<MembershipRenewPopupWindow>().Show(offer);
        Prefs.SetBool(RenewPopupKey, false);
    }

    /// <summary>Waits while a card is lent to the purchase panel, for the card may come to show another item.</summary>
    async Task RefreshScreen()
    {
        if (customItemPurchasePanel is { IsActive: true })
            await Until(() => !customItemPurchasePanel.IsActive);
        if (screen is { IsOpen: true })
            screen.Set();
    }
}
