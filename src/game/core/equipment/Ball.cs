/*
 * Holds the spin, wind and power bonuses of a ball. They stay at zero for the basic ball, come
 * from a card's catalog item through ReadCatalogItem and SetBonus, or are given outright to the
 * long constructor.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Core;

/// <summary>A ball card's bonuses. Made without a card it is the basic ball.</summary>
public sealed class Ball : Consumable
{
    public float topSpin,
        backSpin,
        sideSpin;

    /// <summary>The card's wind bonus, negated.</summary>
    public float windRes;
    public float power;

    public Ball() { }

    public Ball(PlayfabItem item) => ReadCatalogItem(item.catalogItem, "ball_");

    /// <summary>
    /// Values are stored as given, so windRes must come already negated here, unlike a bonus that
    /// goes through SetBonus.
    /// </summary>
    public Ball(
        string name,
        int manufacturerId,
        int id = 0,
        int rarity = 0,
        float topSpin = 0,
        float backSpin = 0,
        float sideSpin = 0,
        float windRes = 0,
        float power = 0
    )
    {
        (this.name, this.manufacturerId, this.id, this.rarity) = (name, manufacturerId, id, rarity);
        (this.topSpin, this.backSpin, this.sideSpin) = (topSpin, backSpin, sideSpin);
        (this.windRes, this.power) = (windRes, power);
    }

    /// <summary>
    /// Each tag sets its field rather than adding to it, so the last value for a tag counts. Tags
    /// not listed are passed over, and their fields keep what they had.
    /// </summary>
    protected override void SetBonus(ConsumableBonusTag bonus, float value)
    {
        switch (bonus)
        {
            case ConsumableBonusTag.sideSpin:
                sideSpin = value;
                break;
            case ConsumableBonusTag.backSpin:
                backSpin = value;
                break;
            case ConsumableBonusTag.topSpin:
                topSpin = value;
                break;
            case ConsumableBonusTag.power:
                power = value;
                break;
            case ConsumableBonusTag.wind:
                // The sign turns here: a card's wind bonus of 3 is kept as -3.
                windRes = -value;
                break;
        }
    }
}
