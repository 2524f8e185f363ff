using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>The store page: the offers, the daily deals and a section for each of the player's stores.</summary>
public sealed partial class StoreScreenManager : View
{
    const float ScrollSeconds = 0.5f;
    const float ScrollDelayPerPage = 0.05f;

    /// <summary>Raised once, when the page is first filled.</summary>
    public static readonly Signal StoreScreenSet = new();

    readonly List<StoreWindowUIObject> storeWindows = [];
    Tween? scrollTween;

    StoreScreenManager() => I = this;

    public static StoreScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static void Install(MenuPlaces places)
    {
        places.Scene.Add(new StoreNotificationManager());
        places.StorePage.Add(new StoreScreenManager());
    }

    public void Set()
    {
        Log.UI("Setting store screen");
        unlocksAtWindow.Visible = PlayFabPlayerData.GetPlayerMaxTour() <= 0;
        if (!unlocksAtWindow.Visible)
        {
            PlayFabPlayerData.StoreList.ForEach(AddSection);
            StartTimer();
        }
        Log.UI("Store screen set");
        StoreScreenSet.RaiseAndClear();
    }

    /// <summary>Turns to the store page, with the section of coins or gems in the middle.</summary>
    public void GoToStore(VirtualCurrency vc)
    {
        if (storeWindows.Find(section => section.virtualCurrency == vc) is { } section)
            AnimateScroll(
                screenScrollRect.OffsetCentring(section),
                ScrollDelayPerPage * NavigationPanel.I.CurrentPageIdx
            );
        NavigationPanel.I.OnButtonClicked(NavigationPanel.StorePage);
    }

    public EmoteStoreCardUIObject? GetEmoteStoreCard(EmoteId emoteId) =>
        storeWindows
            .SelectMany(section => section.storeCards)
            .OfType<EmoteStoreCardUIObject>()
            .FirstOrDefault(card => card.EmoteId == emoteId);

    protected override void OnUpdate()
    {
        if (screenScrollRect.IsDragging)
            scrollTween?.Kill();
    }

    void AnimateScroll(float offset, float delay)
    {
        scrollTween?.Kill();
        screenScrollRect.StopMovement();
        scrollTween = screenScrollRect.TweenOffset(offset, ScrollSeconds).SetEase(Ease.OutQuad).SetDelay(delay);
    }

    // The splash waits for the page's report, so a malformed store costs only its own section.
    void AddSection(CombinedStore store)
    {
        try
        {
            storeWindows.Add(storeContentRT.Add(new StoreWindowUIObject(store)));
        }
        catch (Exception error)
        {
            Log.Warning($"The store {store.userStore.storeID} cannot be shown: {error.Message}");
        }
    }

    void StartTimer()
    {
        PlayFabDataTimerManager.StartStoreTimer();
        GameTimeManager.SecondsCall.AddUnique(Timer);
    }

    void Timer(int seconds)
    {
        if (PlayFabPlayerData.ClientStore is not { remainingTime: <= 0 })
            return;
        storeWindows.ForEach(section => section.SetReloadOnCards());
        if (!ClosePurchaseWindow(PurchaseWindowOrigin.UserStore))
            return;
        GameTimeManager.SecondsCall.Remove(Timer);
        PlayFabPlayerData.OnStoresLoaded.AddUnique(OnRotated);
        PlayFabPlayerData.GetUserStores(
            ExperimentsManager.GetTitleDataOverrideLabel(),
            forceFetch: true,
            // A failed fetch puts the old goods on sale again rather than leaving the sections dead until the next
            // menu; the server refuses what it no longer sells.
            onError: Refill
        );
    }

    void OnRotated()
    {
        Refill();
        StartTimer();
    }

    void Refill() => storeWindows.ForEach(section => section.Refill(PlayFabPlayerData.StoreList));
}
