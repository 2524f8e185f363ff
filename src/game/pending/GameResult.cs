/*
 * Receives rematch wishes, a second player's exit and the loot box rarity to display.
 */
namespace Veltrana.Game.Match;

public sealed class GameResult
{
    public void SecondPlayerExitedRoom() { }

    public void PlayerOneWantsRematch() { }

    public void PlayerTwoWantsRematch() { }

    public void SetResultLootboxSprite(GameGlobals.LootBox rarity) { }
}
