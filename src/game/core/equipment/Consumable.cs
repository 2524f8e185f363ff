/*
 * Fills the fields that the card types share from a catalog item. A subclass calls ReadCatalogItem
 * with its own id prefix. That reads the tags, the custom data and the id, then hands each bonus
 * it recognises back to the subclass through SetBonus.
 */
namespace Veltrana.Game.Core;

/// <summary>What a ball card and a tee card have in common.</summary>
public abstract class Consumable
{
    const int IdDigits = 2;

    public string name = "";
    public int manufacturerId;
    public int id;
    public int rarity;
    public GameGlobals.Brand brand = GameGlobals.Brand.classic;
    public GameGlobals.CardRarity cardRarity = GameGlobals.CardRarity.common;
    public ConsumableCardCustomData customData = new() { unlimited = true };
    public string playFabID = "";

    protected void ReadCatalogItem(CatalogItem item, string idPrefix)
    {
        cardRarity = EnumNames.ParseOrDefault<GameGlobals.CardRarity>(item.Tags[GameGlobals.ITEMCARD_RARITY_TAG_IDX]);
        brand = EnumNames.ParseOrDefault<GameGlobals.Brand>(item.Tags[GameGlobals.ITEMCARD_BRAND_TAG_IDX]);
        customData = Json.ReadOrDefault<ConsumableCardCustomData>(item.CustomData) ?? new();
        playFabID = item.ItemId;
        // The id is the two characters after the prefix, so "tee_07" gives 7. The length is tested
        // first because AsSpan throws on a shorter text. A failure is only logged: a short text
        // leaves id as it was, and one that is not a number sets it to 0.
        if (
            playFabID.Length < idPrefix.Length + IdDigits
            || !int.TryParse(playFabID.AsSpan(idPrefix.Length, IdDigits), out id)
        )
            Log.Warning($"Couldn't parse catalog item: {playFabID}!");

        // A property whose name is not a known bonus is skipped.
        foreach (var property in customData.properties)
            if (EnumNames.TryParse(property.name, out GameGlobals.ConsumableBonusTag bonus))
                SetBonus(bonus, property.value);
    }

    protected abstract void SetBonus(GameGlobals.ConsumableBonusTag bonus, float value);
}
