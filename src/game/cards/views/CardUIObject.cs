using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A club, ball or tee card. The view holds the card's state, read from the catalog and the player's inventory.</summary>
public abstract class CardUIObject : Widget
{
    const string LevelKey = "LEVEL",
        CountKey = "COUNT";

    /// <summary>How many cards of an item the inventory holds; none without an item.</summary>
    public static int CountIn(ItemInstance? item) =>
        int.TryParse(item?.CustomData.GetValueOrDefault(CountKey), out var count) ? count : 0;

    public bool isEquipped;

    /// <summary>For a club, the cards towards its next level; for a ball or tee, the stock.</summary>
    public int count;

    public int level,
        maxLevel;
    public CardRarity cardRarity;
    public ItemClass itemClass;
    public Brand brand;
    public PlayfabItem playfabItem = null!;

    public string ItemId => playfabItem.catalogItem.ItemId;
    public string CardName => LocalizationManager.GetString(ItemId);

    /// <summary>The item's picture; the basic ball is golden for a holder of the pass.</summary>
    public Sprite? ItemSprite =>
        ItemId == BASIC_BALL_ID && PlayFabPlayerData.VIPPass?.active == true
            ? UIAssetsManager.I.GetGoldenBallSprite()
            : UIAssetsManager.I.GetCardItemIcon(ItemId, itemClass);

    protected int InstanceLevel => ReadNumber(LevelKey);
    protected int InstanceCount => ReadNumber(CountKey);

    /// <summary>Reads the card's data again and draws all of it.</summary>
    public abstract void SetCard();

    public virtual void SetCardAfterUpgrade() => SetCard();

    public virtual void SetEquipped(bool equipped) => isEquipped = equipped;

    // The server has made these changes already: they only bring the cached inventory up to date.
    public void CreateNewClubCardItemInstance(int level, int quantity)
    {
        CreateNewConsumableCardItemInstance(quantity);
        WriteNumber(LevelKey, this.level = level);
    }

    public void CreateNewConsumableCardItemInstance(int quantity)
    {
        PlayFabPlayerData.AddToUserInventory(
            playfabItem.itemInstance = new ItemInstance
            {
                ItemId = ItemId,
                ItemClass = playfabItem.catalogItem.ItemClass,
            }
        );
        WriteNumber(CountKey, count = quantity);
    }

    public void AdToCardCount(int quantity) =>
        WriteNumber(CountKey, count = (playfabItem.itemInstance is null ? count : InstanceCount) + quantity);

    public void IncreaseItemLevel() =>
        WriteNumber(LevelKey, level = (playfabItem.itemInstance is null ? level : InstanceLevel) + 1);

    protected void ReadCatalogTags()
    {
        var item = playfabItem.catalogItem;
        itemClass = EnumNames.ParseOrDefault<ItemClass>(item.ItemClass);
        cardRarity = EnumNames.ParseOrDefault<CardRarity>(item.Tags.ElementAtOrDefault(ITEMCARD_RARITY_TAG_IDX));
        brand = EnumNames.ParseOrDefault<Brand>(item.Tags.ElementAtOrDefault(ITEMCARD_BRAND_TAG_IDX));
    }

    int ReadNumber(string key) =>
        int.TryParse(playfabItem.itemInstance?.CustomData.GetValueOrDefault(key), out var number) ? number : 0;

    void WriteNumber(string key, int number)
    {
        if (playfabItem.itemInstance is not { } instance)
            return;
        instance.CustomData[key] = $"{number}";
        PlayFabPlayerData.GetItemFromInventory(ItemId)?.CustomData[key] = $"{number}";
    }
}
