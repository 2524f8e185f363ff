/*
 * Sells one calendar pack and then presents the items that come at once. Buy starts a store sale,
 * OnSaleEnded notes whether it was paid, and OnPurchaseSuccess has the server redeem it. Success
 * hands the items to the reward opener, while a failure of either step frees the window's buttons
 * through CalendarOffersManager.
 */
namespace Veltrana.Game.Store;

/// <summary>A pack on sale: its calendar, plus the three items that come at once.</summary>
public sealed partial class CalendarOfferPackUIObject(CalendarOfferPack pack, LoadedCalendarOfferAssets look) : View
{
    Queue<OfferGoods> itemsToClaim = [];
    OpenedLootBoxData? lootBoxData;

    /// <summary>A sale that the server has not redeemed yet is not paid for twice.</summary>
    bool isPaid;

    CalendarOfferPackAssets Assets => look.Pack(pack.id);
    IEnumerable<OfferGoods> GivenAtOnce => CalendarRules.GivenAtOnce(pack).Select(OfferGoods.Of);

    public void EnablePurchaseBtn(bool value) => btnBuy.Enable(value);

    protected override void OnWake() => btnBuy.Set(() => Online.Store.PriceText(pack.IAPId), Buy);

    void Buy()
    {
        CalendarOffersManager.I.PackPurchaseStarted();
        if (isPaid)
            OnPurchaseSuccess();
        else
            Online.Store.Buy(pack.IAPId, LocalizationManager.GetString(Assets.calendarName), OnSaleEnded);
    }

    void OnSaleEnded(PurchaseOutcome outcome)
    {
        // The store can answer after the menu, and this panel with it, has been destroyed.
        if (IsDestroyed)
            return;
        isPaid = outcome == PurchaseOutcome.Bought;
        if (isPaid)
            OnPurchaseSuccess();
        else
            PlayFabFunctionFail();
    }

    void OnPurchaseSuccess() =>
        PlayFabPlayerData.PurchaseCalendarOfferPack(pack.id, PlayFabFunctionSuccess, PlayFabFunctionFail);

    void PlayFabFunctionSuccess(OpenedLootBoxData? bag)
    {
        (lootBoxData, itemsToClaim) = (bag, new(GivenAtOnce));
        RewardOpener.showCurrencyPanel = true;
        RewardOpener.I.InitRewardOpening(true, true);
        CalendarOffersManager.I.PackPurchaseSuccess();
        // The opener gets the ids of the whole queue, so they are listed before the first claim
        // below takes an item out of it.
        RewardOpener.I.StartMultipleRewardOpening(
            ClaimItemFromList,
            [.. itemsToClaim.Select(goods => goods.Item.ItemId)]
        );
        ClaimItemFromList();
    }

    /// <summary>
    /// Presents one item per call, in the order of GivenAtOnce; a call on an empty queue does
    /// nothing.
    /// </summary>
    void ClaimItemFromList()
    {
        if (itemsToClaim.TryDequeue(out var goods))
            goods.Present(lootBoxData);
    }

    void PlayFabFunctionFail() => CalendarOffersManager.I.PackPurchaseFail();
}
