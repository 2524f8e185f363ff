/*
 * Keeps a tee's distance and accuracy bonuses, given directly or read from a card. In the second
 * case the base class does the reading and calls SetBonus for each bonus it finds.
 */
namespace Veltrana.Game.Core;

/// <summary>A tee card's bonuses. Made without a card it is the basic tee.</summary>
public sealed class Tee : Consumable
{
    public float distance;
    public float accuracy;

    public Tee() { }

    public Tee(PlayfabItem item) => ReadCatalogItem(item.catalogItem, "tee_");

    public Tee(string name, int manufacturerId, int id = 0, int rarity = 0, float distance = 0, float accuracy = 0)
    {
        (this.name, this.manufacturerId, this.id, this.rarity) = (name, manufacturerId, id, rarity);
        (this.distance, this.accuracy) = (distance, accuracy);
    }

    protected override void SetBonus(GameGlobals.ConsumableBonusTag bonus, float value)
    {
        // Other kinds of bonus are ignored. A bonus that the card does not list stays at 0.
        if (bonus == GameGlobals.ConsumableBonusTag.distance)
            distance = value;
        else if (bonus == GameGlobals.ConsumableBonusTag.accuracy)
            accuracy = value;
    }
}
