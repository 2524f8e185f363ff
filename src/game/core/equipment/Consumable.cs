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

    protected abstract void SetBonus(GameGlobals.ConsumableBonusTag bonus, float value);
}
