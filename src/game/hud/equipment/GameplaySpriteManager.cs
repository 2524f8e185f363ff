using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

/// <summary>The match screen's pictures of cards, packs and bags, out of the set that it shares with the menu.</summary>
public static class GameplaySpriteManager
{
    static UIAssetsManager Shared => UIAssetsManager.I;

    /// <summary>A VIP's basic ball is golden.</summary>
    public static Sprite? GetItemIcon(string itemId, ItemClass itemClass, bool isVip) =>
        isVip && itemId == BASIC_BALL_ID ? Shared.GetGoldenBallSprite() : Shared.GetCardItemIcon(itemId, itemClass);

    public static Sprite? GetLootBoxIcon(LootBox lootBox) => Shared.GetLootBoxIcon(lootBox);
}
