/*
 * Sells a golf bag from the store or as a daily deal, with its contents listed. In both cases the
 * reward screen opens before the server answers, so each failure path must close it again. A store
 * purchase passes the rolled contents to that screen itself, while a deal leaves its request to
 * the card.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Shows what a golf bag holds, and sells it. The reward screen opens while the server rolls the bag.</summary>
public sealed class LootBoxPurchaseConfirmWindow : DealConfirmWindow
{
    LootBoxPropertyUIObject lbPropertyUIObj = null!;

    public void ShowWindow(CatalogItem catalogItem, StoreListingItem storeItem)
    {
        ForgetDeal();
        ShowBag(catalogItem);
        Offer(StoreCardUIObject.GemPriceOf(storeItem), VirtualCurrency.GM, () => PurchaseLootBox(catalogItem));
    }

    protected override void ShowGoods(DailyDealStoreCardUIObject card)
    {
        // The deal's item id names a tour, which is turned into a bag's id first. If the catalog
        // has no such bag, the contents and title stay as they were.
        if (PlayFabGameData.GetCatalogItem(PlayFabGameData.GetLootboxIDByTour(card.dailyDeal.itemId)) is { } bag)
            ShowBag(bag);
    }

    /// <summary>
    /// Runs before a purchase and before an advert's repeat, so both open the reward screen.
    /// </summary>
    protected override void OnDealRequested() => OpenRewardScreen();

    protected override void OnDealFailed() => RewardOpener.I.CloseWindow();

    protected override Widget BuildGoods() => lbPropertyUIObj = new LootBoxPropertyUIObject();

    static void OpenRewardScreen()
    {
        RewardOpener.showCurrencyPanel = true;
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
    }

    void ShowBag(CatalogItem bag)
    {
        lbPropertyUIObj.Set(bag);
        window.Title.Text = lbPropertyUIObj.BagName;
    }

    void PurchaseLootBox(CatalogItem bag)
    {
        BeginRequest();
        OpenRewardScreen();
        PlayFabPlayerData.PurchaseLootBox(bag.ItemId, OnSuccess, OnError);

        void OnSuccess(OpenedLootBoxData contents)
        {
            Log.Message($"Bag {bag.ItemId} purchased");
            Charge(bag.ItemId, Analytics.StoreSection.GolfBags);
            RewardOpener.I.ShowLootBoxOpening(contents, bag.BagKind, saveLootbox: true);
            EndRequest();
        }

        void OnError()
        {
            RewardOpener.I.CloseWindow();
            EndRequest();
            Log.Error("Bag purchase error");
        }
    }
}
