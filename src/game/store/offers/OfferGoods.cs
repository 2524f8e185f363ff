using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>An item of a bundle or a calendar: what it is, how it looks, and how it is handed over.</summary>
public sealed record OfferGoods(CatalogItem Item, int Quantity)
{
    public bool IsClub => Item.Kind is >= ItemClass.ITEM_DRIVER and <= ItemClass.ITEM_PUTTER;
    public bool IsConsumable => Item.Kind is ItemClass.ITEM_BALL or ItemClass.ITEM_TEE;
    public bool IsBag => Item.Kind is ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM;
    public bool IsCurrency => Item.Kind == ItemClass.VIRTUAL_CURRENCY;

    public VirtualCurrency Currency =>
        IsCurrency ? EnumNames.ParseOrDefault<VirtualCurrency>(Item.ItemId) : VirtualCurrency.NULL;
    public CardRarity Rarity => IsBag ? GetLootBoxRarity(Item.BagKind) : Tag<CardRarity>(ITEMCARD_RARITY_TAG_IDX);
    public Brand Brand => IsClub || IsConsumable ? Tag<Brand>(ITEMCARD_BRAND_TAG_IDX) : Brand.NULL;

    public Sprite? Picture =>
        IsBag
            ? UIAssetsManager.I.GetLootBoxIcon(Item.BagKind)
            : UIAssetsManager.I.GetSmallCurrencyPack(Currency) ?? UIAssetsManager.I.GetItemIcon(Item);

    public Sprite Tile => IsCurrency ? UIAssetsManager.I.GetCurrencyStoreCardBgSprite() : Skin.Tile(Rarity);

    public static OfferGoods Of(BundleItem item) => Of(item.itemID, item.quantity);

    public static OfferGoods Of(CalendarOfferPackItem item) => Of(item.itemID, item.quantity);

    /// <summary>
    /// The quantity in its currency's colour, its digits grouped; anything else is counted with an "x" if
    /// <paramref name="times"/>, in plain digits unless <paramref name="groupedCount"/>.
    /// </summary>
    public Label Amount(float size, bool times = true, bool groupedCount = false) =>
        Kit.Headline(null, size)
            .Composed(() =>
                times && !IsCurrency
                    ? "x" + (groupedCount ? Quantity.FormatNumber() : $"{Quantity}")
                    : Quantity.FormatNumber()
            )
            .Tint(Palette.TextOf(Currency))
            .OneLine();

    /// <summary>Shows it on the open reward screen and mirrors what the server has granted.</summary>
    public void Present(OpenedLootBoxData? bag, bool saveLootbox = false)
    {
        if (IsBag)
            RewardOpener.I.ShowLootBoxOpening(bag ?? new(), Item.BagKind, saveLootbox);
        else if (IsCurrency)
            RewardOpener.I.ShowCurrencyCard(Currency, Quantity);
        else
        {
            RewardOpener.I.ShowItemCard(Item.ItemId, Quantity, true);
            if (IsClub || IsConsumable)
                InventoryScreenManager.I.UpdateCardQuantity(Item.ItemId, Quantity);
        }
    }

    static OfferGoods Of(string itemId, int quantity) =>
        new(PlayFabGameData.GetCatalogItem(itemId) ?? new() { ItemId = itemId }, quantity);

    T Tag<T>(int index)
        where T : struct, Enum => EnumNames.ParseOrDefault<T>(Item.Tags.ElementAtOrDefault(index));
}
