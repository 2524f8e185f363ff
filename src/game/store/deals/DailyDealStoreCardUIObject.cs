using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>The deal of one slot. Its confirmation window has the card buy it.</summary>
public sealed partial class DailyDealStoreCardUIObject : StoreCardUIObject
{
    public readonly int slotId;

    public DailyDealStoreCardUIObject(int slotId)
    {
        this.slotId = slotId;
        button.Named($"Deal{slotId}");
        AddMarks();
    }

    public DailyDeal dailyDeal { get; private set; } = null!;
    public CatalogItem catalogItem { get; private set; } = null!;
    public ItemClass itemClass => catalogItem.Kind;
    public int price => DealRules.Price(dailyDeal, IsNewClub, PlayFabGameData.gameData);
    public bool IsFree => price == 0;
    public VirtualCurrency PriceCurrency =>
        IsFree ? VirtualCurrency.NULL : EnumNames.ParseOrDefault<VirtualCurrency>(dailyDeal.virtualCurrency);

    /// <summary>What a deal of coins or gems gives.</summary>
    public VirtualCurrency ItemCurrency => EnumNames.ParseOrDefault<VirtualCurrency>(dailyDeal.itemId);
    public ClubCardUIObject? Club => InventoryScreenManager.I.GetClubCardUIObject(itemClass, dailyDeal.itemId);

    /// <summary>No upgrade could use more cards of the club.</summary>
    public bool IsStackFull =>
        Club is { isUnlocked: true } club && (club.IsMaxed || club.totalCount >= club.maxCardCount);

    /// <summary>An advert would give the deal once more.</summary>
    public bool CanRepeat =>
        slotId == DealRules.RepeatedSlot
        && dailyDeal.purchased
        && Deals.adAviable
        && !PlayFabPlayerData.IsSpender()
        && !IsStackFull;

    static DailyDealUserData Deals => PlayFabPlayerData.DailyDeal!;

    bool IsNewClub => Club is { isUnlocked: false };

    // The deals are kept across matches, and a promotion opens a slot without a fetch.
    bool IsUnlocked => dailyDeal.unlocked || PlayFabPlayerData.GetPlayerMaxTour() >= UnlocksAt;
    int UnlocksAt => Deals.unlocksAt.ElementAtOrDefault(slotId);

    public void Set()
    {
        dailyDeal = Deals.dailyDeals[slotId];
        catalogItem = PlayFabGameData.GetCatalogItem(dailyDeal.itemId) ?? new();
        EndReload();
        ShowItem();
        Refresh();
    }

    /// <summary>Charges and grants the deal, and presents it unless it is coins or gems. A bag needs the reward screen open.</summary>
    public void PurchaseDeal(Action onSuccess, Action onError)
    {
        var before = Analytics.Balances.Now;
        if (itemClass == ItemClass.LOOT_BOX_ITEM)
            PlayFabPlayerData.BuyDailyDealLootBox(dailyDeal.itemId, slotId, bag => Settle(() => OpenBag(bag)), onError);
        else
            PlayFabPlayerData.BuyDailyDeal(dailyDeal.itemId, slotId, () => Settle(AddGoods), onError);

        void Settle(Action grant)
        {
            Analytics.StoreBuy(dailyDeal.itemId, Analytics.StoreSection.DailyDeals, before);
            if (IsFree)
                StoreNotificationManager.I.HideNotification();
            (dailyDeal = Deals.dailyDeals[slotId]).purchased = true;
            grant();
            Refresh();
            onSuccess();
        }
    }

    /// <summary>Takes the deal once more, after an advert.</summary>
    public void RepeatDeal(Action onSuccess, Action onError)
    {
        if (itemClass == ItemClass.LOOT_BOX_ITEM)
            PlayFabPlayerData.RewardDailyDealLootboxAdReward(bag => Settle(() => OpenBag(bag)), onError);
        else
            PlayFabPlayerData.RewardDailyDealAdReward(() => Settle(AddGoods), onError);

        void Settle(Action grant)
        {
            grant();
            Refresh();
            onSuccess();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        ClubCardUIObject.OnCardUnlocked.Add(_ => Refresh(), this);
        Device.Adverts.OnAvailabilityChanged.Add(_ => Refresh(), this);
    }

    protected override void OnClick()
    {
        var store = StoreScreenManager.I;
        Action<DailyDealStoreCardUIObject> confirm = itemClass switch
        {
            ItemClass.ITEM_BALL or ItemClass.ITEM_TEE => store.ShowDealPurchaseWindow<ConsumablePurchaseConfirmWindow>,
            ItemClass.LOOT_BOX_ITEM => store.ShowDealPurchaseWindow<LootBoxPurchaseConfirmWindow>,
            ItemClass.VIRTUAL_CURRENCY => store.ShowDealPurchaseWindow<CurrencyPurchaseConfirmWindow>,
            _ => store.ShowDealPurchaseWindow<ClubCardPurchaseConfirmWindow>,
        };
        confirm(this);
    }

    void OpenBag(OpenedLootBoxData bag) =>
        RewardOpener.I.ShowLootBoxOpening(bag, catalogItem.BagKind, saveLootbox: true);

    void AddGoods()
    {
        // Coins or gems are in the reply's balances already.
        if (itemClass != ItemClass.VIRTUAL_CURRENCY)
            PurchaseConfirmWindow.ReceiveCards(dailyDeal.itemId, dailyDeal.quantity, faceUp: !IsNewClub);
    }
}
