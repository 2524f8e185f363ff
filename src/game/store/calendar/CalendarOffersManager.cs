/*
 * Runs the calendar offer in the menu. Set loads the look and adds the menu button; the offers and
 * info windows are then built on first use and kept. A pack reports the steps of its purchase
 * here, and they are passed on to the offers window and, on success, to the menu button. Set must
 * have got past its checks before a window is shown, since look and menuBtn are null until then.
 */
namespace Veltrana.Game.Store;

/// <summary>The calendar offer in the menu: its button, and the windows that are built when first opened.</summary>
public sealed class CalendarOffersManager(MenuPlaces places) : Component
{
    LoadedCalendarOfferAssets look = null!;
    CalendarOffersMenuButton menuBtn = null!;
    CalendarOffersInfoWindow? infoWindow;
    CalendarOffersWindow? offersWindow;

    public static CalendarOffersManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>The server's state, which the data layer counts down.</summary>
    public static CalendarOfferClientData Offer => PlayFabPlayerData.CalendarOffer ?? new();

    /// <summary>
    /// An owned pack keeps the calendar going after the sale: with a pack bought and timeLeft at 0
    /// this is still true.
    /// </summary>
    public static bool IsOffered => Offer.purchasedOfferPack is not null || Offer.timeLeft > 0;

    public static CalendarOfferPack[] Packs => PlayFabGameData.GetCalendarOffer(Offer.activeOfferId)?.packs ?? [];

    public static void Install(MenuPlaces places) => I = places.Scene.Add(new CalendarOffersManager(places));

    public async Task Set()
    {
        if (PlayFabPlayerData.GetPlayerMaxTour() < CalendarRules.FirstTour || !IsOffered)
            return;
        // Without a look, as when the table failed to load, the menu gets no calendar button.
        if (await Owned(CalendarOffersAssetsManager.I.LoadAssetsAsync(Offer.activeOfferId)) is not { } loaded)
            return;
        look = loaded;
        menuBtn = places.CalendarButton.Add(new CalendarOffersMenuButton(look));
    }

    public void ShowWindow() => (offersWindow ??= places.Windows.Add(new CalendarOffersWindow(look))).Show();

    public void ShowInfoWindow() => (infoWindow ??= places.Windows.Add(new CalendarOffersInfoWindow(look))).Show();

    public void PackPurchaseStarted() => offersWindow?.PackPurchaseStarted();

    public void PackPurchaseFail() => offersWindow?.PackPurchaseFail();

    public void PackPurchaseSuccess()
    {
        offersWindow?.PackPurchaseSuccess();
        // Once the offer names a purchased pack, this hides the button's countdown and enlarges
        // its logo.
        menuBtn.Set();
    }

    public void PackItemClaimSuccess() => offersWindow?.ItemClaimSuccess();

    public void AllItemsClaimed()
    {
        menuBtn.Hide();
        offersWindow?.Close();
        places.Windows.Add(new CalendarOffersFinishedWindow(look)).Show();
    }

    protected override void OnDestroy() => CalendarOffersAssetsManager.I.ReleaseAssets();
}
