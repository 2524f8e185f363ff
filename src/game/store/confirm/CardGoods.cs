namespace Veltrana.Game.Store;

/// <summary>A number of one club, ball or tee on a confirmation's stage, with a bar for how many the player has.</summary>
public sealed class CardGoods : View
{
    Image cardBackgroundImg = null!,
        itemImg = null!,
        brandLogoImg = null!;
    Label nameText = null!,
        kindText = null!,
        quantityText = null!;
    Widget newImg = null!;

    public CardGoods() => this.Stretch();

    public ProgressBar Bar { get; private set; } = null!;

    /// <summary>The bar starts full, in the colour of the card's rarity.</summary>
    public void Show(CardUIObject card, int quantity, Sprite? picture)
    {
        var assets = UIAssetsManager.I;
        cardBackgroundImg.Sprite = assets.GetStoreConfirmWindowCardBgSprite(card.cardRarity, isVirtualCurrency: false);
        itemImg.Sprite = picture;
        brandLogoImg.Sprite = assets.GetBrandLogo(card.brand, isBlack: false);
        nameText.Text = card.CardName;
        kindText.Text = GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity);
        quantityText.Text = $"x{quantity.FormatNumber()}";
        newImg.Visible = card is ClubCardUIObject { isUnlocked: false };
        (Bar.Value, Bar.FillImage.Sprite) = (1, assets.GetMaxedProgressBarSprite(card.cardRarity));
    }

    protected override Widget BuildView() =>
        Kit.Stage(
            Ui.Row(
                Space.Large,
                cardBackgroundImg = Ui.Image(
                        null,
                        itemImg = Ui.Image().Size(290).At(Anchor.Center, 0, 34),
                        quantityText = Kit.Headline(size: TextSize.Display)
                            .OneLine()
                            .At(Anchor.Bottom, 0, Space.Small)
                            .FillX(Space.Small)
                            .Height(88),
                        newImg = Kit.Tag(LocalizationKeys.New).At(Anchor.TopLeft, -10, 10).Rotated(8)
                    )
                    .Size(340, 420),
                Ui.Column(
                        Space.Medium,
                        brandLogoImg = Ui.Image().Size(300, 80),
                        nameText = Kit.Headline(size: TextSize.Title).Size(410, 130),
                        kindText = Kit.Caption(size: TextSize.Label).OneLine(),
                        Bar = Kit.Bar(height: 60)
                    )
                    .Flex()
            )
        );
}
