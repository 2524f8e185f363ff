/*
 * Turns one store into a section of cards. The constructor reads the store's metadata, which
 * decides the kind of card, and then calls Fill. When goods rotate, SetReloadOnCards shades the
 * old cards until Refill swaps in the fresh store and calls Fill again. Currency sections ignore
 * both calls.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>A section of the store page: the cards of one of the player's stores, three to a row.</summary>
public sealed partial class StoreWindowUIObject : View
{
    public readonly ItemClass itemClass;
    public readonly VirtualCurrency virtualCurrency;

    readonly StoreCustomData customData;
    CombinedStore store;

    public StoreWindowUIObject(CombinedStore store)
    {
        this.store = store;
        // Missing marketing data or metadata is read as an empty JSON object instead of passing
        // null to the reader.
        customData = Json.Read<StoreCustomData>(store.playfabStore.MarketingData?.Metadata ?? "{}");
        itemClass = EnumNames.ParseOrDefault<ItemClass>(customData.itemClass);
        virtualCurrency = EnumNames.ParseOrDefault<VirtualCurrency>(customData.virtualCurrency);
        headerText.Label.Localized("store_header_" + store.playfabStore.StoreId);
        this.Stretch().Named(store.playfabStore.StoreId);
        // Fill comes last because CardOf switches on itemClass and virtualCurrency, and the
        // caption needs customData.
        Fill();
    }

    public List<StoreCardUIObject> storeCards { get; private set; } = [];

    bool Rotates => itemClass != ItemClass.VIRTUAL_CURRENCY;

    // A change of language gives the info line back, also while the section waits for its new goods.
    protected override void OnWake() =>
        LocalizationManager.OnLanguageChange.Add(() => infoText.Localized(customData.infoKey), this);

    public void SetReloadOnCards()
    {
        if (!Rotates)
            return;
        storeCards.ForEach(card => card.SetReload());
        infoText.Text = LocalizationManager.GetString(LocalizationKeys.PreparingStore) + "...";
    }

    /// <summary>Takes its new goods from the list, and keeps the old ones if the list has none for it.</summary>
    public void Refill(List<CombinedStore> stores)
    {
        if (!Rotates)
            return;
        // Stores are matched by the id of the user's store. Even without a match Fill must run,
        // since it builds new, unshaded cards and puts the caption back.
        store = stores.Find(fresh => fresh.userStore.storeID == store.userStore.storeID) ?? store;
        Fill();
    }

    void Fill()
    {
        infoText.Localized(customData.infoKey);
        // Offers without a card come back as null and are dropped by OfType. OrderBy is stable, so
        // cards of equal rank keep the order in which the store offers them.
        storeCards =
        [
            .. store.userStore.storeItems.Select(CardOf).OfType<StoreCardUIObject>().OrderBy(card => card.Rank),
        ];
        holder.ClearChildren().With(storeCards);
    }

    StoreCardUIObject? CardOf(ClientStoreItem offered)
    {
        // A bag is offered under an id that must first be turned into the one for the tour; the
        // listing and the catalogue are both searched with the result. If either lacks it, there
        // is no card.
        var id = itemClass == ItemClass.LOOTBOX ? PlayFabGameData.GetLootboxIDByTour(offered.itemID) : offered.itemID;
        if (
            store.playfabStore.Store.Find(listed => listed.ItemId == id) is not { } storeItem
            || PlayFabGameData.GetCatalogItem(id) is not { } item
        )
            return null;
        StoreCardUIObject? card = (itemClass, virtualCurrency) switch
        {
            (ItemClass.ITEM_BALL or ItemClass.ITEM_TEE, _) => new ConsumableStoreCardUIObject(item),
            (ItemClass.EMOTE, _) => new EmoteStoreCardUIObject(storeItem, offered),
            (ItemClass.LOOTBOX, _) => new GolfBagStoreCardUIObject(item, storeItem),
            (ItemClass.VIRTUAL_CURRENCY, VirtualCurrency.PC) => new CoinStoreCardUIObject(item, storeItem),
            (ItemClass.VIRTUAL_CURRENCY, VirtualCurrency.GM) => new GemStoreCardUIObject(item),
            _ => null,
        };
        // The button is named after the offered id, not the tour's id looked up above.
        card?.button.Named($"Buy {offered.itemID}");
        return card;
    }
}
