namespace Veltrana.Game.Store;

/// <summary>A pack on sale: its calendar, plus the three items that come at once.</summary>
public sealed class CalendarOfferPackUIObject(CalendarOfferPack pack, LoadedCalendarOfferAssets look) : View
{
    UIButton btnBuy = null!;
    Queue<OfferGoods> itemsToClaim = [];
    OpenedLootBoxData? lootBoxData;

    /// <summary>A sale that the server has not redeemed yet is not paid for twice.</summary>
    bool isPaid;

    CalendarOfferPackAssets Assets => look.Pack(pack.id);
    IEnumerable<OfferGoods> GivenAtOnce => CalendarRules.GivenAtOnce(pack).Select(OfferGoods.Of);

    public void EnablePurchaseBtn(bool value) => btnBuy.Enable(value);

    protected override Widget BuildView() =>
        Ui.Stack(
                OfferParts.Scenery(OfferParts.Backdrop(look.GetPackBackgroundSprite(pack.id)), Kit.Sparkles(3)),
                Ui.Column(
                        0,
                        Ui.Image(look.sprCalendarIcon).Size(230),
                        Kit.Headline(Assets.calendarName, TextSize.Large).Tint(Assets.TextColor).Size(236, 110)
                    )
                    .At(Anchor.Left, Space.Small),
                Kit.Headline(null, TextSize.Banner).Says("+").Tint(look.HighlightedTextColor).At(Anchor.Left, 238, 30),
                Ui.Column(
                        Space.Small,
                        Kit.Chip(Kit.Headline(Assets.packName, TextSize.Body).Tint(Assets.TextColor).OneLine())
                            .Pad(27, 4)
                            .Max(width: 510),
                        Ui.Row(Space.Tiny, GivenAtOnce.Select(goods => new CalendarOffersPackCard(goods))),
                        btnBuy = Kit.Button(ButtonTone.Confirm).Size(380, 108).Named($"BuyPack{pack.id}")
                    )
                    .At(Anchor.Right, -Space.Medium)
            )
            .Height(450);

    protected override void OnWake() => btnBuy.Set(Online.Store.PriceText(pack.IAPId), Buy);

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
        RewardOpener.I.StartMultipleRewardOpening(
            ClaimItemFromList,
            [.. itemsToClaim.Select(goods => goods.Item.ItemId)]
        );
        ClaimItemFromList();
    }

    void ClaimItemFromList()
    {
        if (itemsToClaim.TryDequeue(out var goods))
            goods.Present(lootBoxData);
    }

    void PlayFabFunctionFail() => CalendarOffersManager.I.PackPurchaseFail();
}
