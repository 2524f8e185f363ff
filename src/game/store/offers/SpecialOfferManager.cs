namespace Veltrana.Game.Store;

/// <summary>Puts the running offers at the top of the store, and at most one of them before the player as a pop-up.</summary>
public sealed partial class SpecialOfferManager : Component
{
    public const string specialOfferPPKey = "specialOffer";

    /// <summary>Raised once, when the offers are in place.</summary>
    public static readonly Signal OnSpecialOfferSet = new();

    int windowCount;

    public static SpecialOfferManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>A pop-up was decided on in this menu. It stays true after that has closed.</summary>
    public bool isPopupActive { get; private set; }

    public static void Install(MenuPlaces places) => I = places.Scene.Add(new SpecialOfferManager());

    public static bool AreOffersPurchased(SpecialOfferCombinedInfo info) =>
        info.store.Store.All(item => PlayFabPlayerData.IsSpecialOfferPurchased(item.ItemId));

    public void Set()
    {
        if (PlayFabPlayerData.GetPlayerMaxTour() >= 1)
            SetUI();
        Log.UI("Special offers store UI set");
        OnSpecialOfferSet.RaiseAndClear();
    }

    public void ShowInfoWindow(List<BundleItem> items, int tier, bool setItemOrders) =>
        MenuWindows.Get<SpecialOfferInfoWindow>().Show(items, tier, setItemOrders);

    protected override void OnDestroy() => TourSpecialOffersAssetsManager.I.ReleaseAssets();

    // The splash waits for the report, so an offer that cannot be shown costs only itself.
    static void Attempt(SpecialOfferCombinedInfo info, Action<SpecialOfferCombinedInfo> show)
    {
        try
        {
            show(info);
        }
        catch (Exception error)
        {
            Log.Warning($"The offer {info.offer.storeName} cannot be shown: {error.Message}");
        }
    }

    void SetUI()
    {
        Log.UI("Setting special offer store UI");
        foreach (var info in PlayFabPlayerData.SpecialOfferInfoList)
            Attempt(info, SetSpecialOffer);
        // The offer that is shown is the one whose tiers are checked for a sale.
        if (
            PlayFabPlayerData.TourSpecialOfferInfoList.MinBy(info => info.offer.tour) is { } tourOffer
            && !AreOffersPurchased(tourOffer)
        )
            Attempt(tourOffer, SetTourOffer);
        if (PlayFabPlayerData.SpecialOffer?.pendingItems is [_, ..])
            SplashController.OnSplashHideStart.Add(ResumeItemsOpening);
    }

    void SetSpecialOffer(SpecialOfferCombinedInfo info)
    {
        var window = Place(new SpecialOfferWindowUIObject(info), windowCount);
        var bundle = window.Bundles[0];
        var key = specialOfferPPKey + bundle.Id;
        if (windowCount++ > 0 || Prefs.Has(key))
            return;
        Prefs.SetString(key, bundle.Id);
        ShowPopUp(bundle, () => new SpecialOfferPopupWindow(bundle));
    }

    void SetTourOffer(SpecialOfferCombinedInfo info)
    {
        var window = Place(new TourSpecialOfferWindowUIObject(info), 0);
        var choice = new TourOfferChoice(info.offer, PlayFabPlayerData.SpecialOffer?.tourOfferIteration ?? 0);
        var tier = choice.Choose([.. window.Bundles.Select(bundle => bundle.IsPurchased)]);
        window.GoToPage(tier);
        if (!choice.IsPopupDue)
            return;
        choice.Record(tier);
        var card = window.GetSpecialOfferObject(tier);
        ShowPopUp(card.Bundle, () => new TourSpecialOfferPopupWindow(card, info.offer.tour));
    }

    static T Place<T>(T window, int index)
        where T : OfferWindow
    {
        StoreScreenManager.I.storeContentRT.Add(window).Node.SiblingIndex = index;
        return window;
    }

    void ShowPopUp(OfferBundle bundle, Func<OfferPopup> build)
    {
        if (isPopupActive)
            return;
        isPopupActive = true;
        if (!bundle.IsPurchased)
            UIManager.I.windowsCvs.Add(build()).Show();
    }
}
