/*
 * Fills a deal's confirmation with a club card, then sets the bar from the player's count, on top
 * of the full bar that CardGoods.Show leaves.
 */
namespace Veltrana.Game.Store;

/// <summary>Confirms a deal of club cards, and shows how far the club is from its next level.</summary>
public sealed class ClubCardPurchaseConfirmWindow : DealConfirmWindow
{
    CardGoods goods = null!;

    protected override void ShowGoods(DailyDealStoreCardUIObject card)
    {
        if (card.Club is not { } club)
            return;
        SetTitle(GameGlobals.GetItemClassString(club.itemClass, plural: true), card.IsFree);
        goods.Show(club, $"x{card.dailyDeal.quantity}", club.ItemSprite);
        if (card.IsStackFull)
        {
            goods.Bar.Label.Text = LocalizationManager
                .GetString(club.IsMaxed ? LocalizationKeys.Maxed : LocalizationKeys.StackFull)
                .ToUpperInvariant();
            // A maxed club or a full stack keeps the full bar and takes only a word on it.
            return;
        }
        goods.Bar.Set(club.count, club.nextLevelCardCount);
        // With 12 cards of 10 needed the sprite is the one for a reached goal, with 8 of 10 the
        // ordinary one.
        goods.Bar.FillImage.Sprite = UIAssetsManager.I.GetProgressBarSprite(club.count >= club.nextLevelCardCount);
    }

    protected override Widget BuildGoods() => goods = new CardGoods();
}
