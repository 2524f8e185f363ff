namespace Veltrana.Game.Rewards;

/// <summary>A granted bag that the player has not seen to its end, as it is kept on the device.</summary>
public sealed class SavedLootbox
{
    public LootboxCardItem[] cards = [];
    public int gems;
    public int coins;
    public GameGlobals.LootBox lootbox;

    public static SavedLootbox Of(OpenedLootBoxData bag, GameGlobals.LootBox kind) =>
        new()
        {
            cards = bag.lootBoxCardItems,
            gems = bag.gems,
            coins = bag.coins,
            lootbox = kind,
        };
}
