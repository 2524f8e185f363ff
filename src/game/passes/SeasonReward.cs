/*
 * Derives from a catalog item's kind, id and tags what the season needs to show it: its category,
 * name, rarity and tour lock. Find is the way in from an id or a road reward. Everything else is
 * worked out again on each read, so nothing here goes stale when the player's tour changes.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>An item that the season pays out, and what it is called.</summary>
public sealed record SeasonReward(CatalogItem Item, int Quantity)
{
    public ItemClass Kind => Item.Kind;
    public bool IsCurrency => Kind == ItemClass.VIRTUAL_CURRENCY;
    public bool IsBag => Kind is ItemClass.LOOT_BOX_ITEM or ItemClass.LOOTBOX;
    public bool IsConsumable => Kind is ItemClass.ITEM_BALL or ItemClass.ITEM_TEE;
    public bool IsEmote => Kind == ItemClass.EMOTE;
    /// <summary>
    /// Two ranges of ItemClass, so the order of that enum counts: a kind inserted inside either
    /// range becomes clothing.
    /// </summary>
    public bool IsClothing =>
        Kind is (>= ItemClass.C_CAP and <= ItemClass.C_SHOES) or (>= ItemClass.C_MASK and <= ItemClass.C_EARMUFF);

    /// <summary>
    /// Means something only when IsCurrency holds, because the item's id is read as the currency's
    /// name.
    /// </summary>
    public VirtualCurrency Currency => EnumNames.ParseOrDefault<VirtualCurrency>(Item.ItemId);
    public EmoteId Emote => EnumNames.ParseOrDefault<EmoteId>(Item.ItemId);
    public CardRarity Rarity =>
        EnumNames.ParseOrDefault<CardRarity>(Item.Tags.ElementAtOrDefault(ITEMCARD_RARITY_TAG_IDX));
    public int UnlocksAtTour => PinRoadRules.FirstTourOf(Item);
    /// <summary>
    /// An item of tour 3 is locked while the player's highest tour is 2, and open from 3 on.
    /// </summary>
    public bool IsTourLocked => PlayFabPlayerData.GetPlayerMaxTour() < UnlocksAtTour;

    public string Name =>
        this switch
        {
            { IsCurrency: true } => GameGlobals.GetVirtualCurrencyString(Currency),
            { IsBag: true } => GameGlobals.GetGolfBagString(Item.BagKind),
            { IsEmote: true } => GameGlobals.GetEmoteSexString(SexAt(EMOTE_SEX_TAG_IDX)),
            { IsClothing: true } => ClothingName(SexAt(CUSTOM_ITEM_SEX_IDX)),
            _ => LocalizationManager.GetString(Item.ItemId),
        };

    /// <summary>Null for an id that the catalog lacks.</summary>
    public static SeasonReward? Find(string itemId, int quantity) =>
        PlayFabGameData.GetCatalogItem(itemId) is { } item ? new(item, quantity) : null;

    public static SeasonReward? Find(PinRoadReward reward) => Find(reward.rewardId, reward.quantity);

    /// <summary>
    /// The sex goes into both the category's name and the phrase around it.
    /// </summary>
    string ClothingName(Sex sex) =>
        GameGlobals.GetClothingForSexString(
            sex,
            GameGlobals.GetCustomItemCategoryName(Kind, sex, CustomItem.TypeIdOf(Item))
        );

    // Clothes name their sex, and emotes number it.
    Sex SexAt(int tag) => Enum.TryParse(Item.Tags.ElementAtOrDefault(tag), out Sex sex) ? sex : Sex.male;
}
