namespace Veltrana.Game.Store;

/// <summary>A number of one club, ball or tee on a confirmation's stage, with a bar for how many the player has.</summary>
public sealed partial class CardGoods : View
{
    public CardGoods() => this.Stretch();

    public ProgressBar Bar { get; private set; } = null!;

    /// <summary>The bar starts full, in the colour of the card's rarity.</summary>
    /// <param name="quantity">As the window writes it.</param>
    public void Show(CardUIObject card, string quantity, Sprite? picture)
    {
        var assets = UIAssetsManager.I;
        cardBackgroundImg.Sprite = assets.GetStoreConfirmWindowCardBgSprite(card.cardRarity, isVirtualCurrency: false);
        itemImg.Sprite = picture;
        brandLogoImg.Sprite = assets.GetBrandLogo(card.brand, isBlack: false);
        nameText.Text = card.CardName;
        kindText.Text = GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity);
        quantityText.Text = quantity;
        newImg.Visible = card is ClubCardUIObject { isUnlocked: false };
        (Bar.Value, Bar.FillImage.Sprite) = (1, assets.GetMaxedProgressBarSprite(card.cardRarity));
    }
}
