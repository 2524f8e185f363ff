using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>What every card of the page is made of: a rarity's frame, a photograph and a brand's mark.</summary>
sealed partial class ClothingFrame : UIButton
{
    public const float Border = 13;

    // Every brand's mark and every class's photograph keeps one box here. The pictures are fitted whole into the kit's
    // card, which is smaller than the card that per-brand and per-class offsets were drawn for: those offsets would
    // push wide marks and caps past its edge.
    readonly Image brandLogoImg = Ui.Image().Size(52).At(Anchor.TopLeft, Border + 6, -Border - 6);

    public ClothingPicture Picture { get; } = new() { IsOnAPage = true };

    public void Show(CardRarity rarity, Sprite? logo) => (Sprite, brandLogoImg.Sprite) = (Skin.Card(rarity), logo);

    public void Show(CustomItem item)
    {
        Show(item.rarity, UIAssetsManager.I.GetBrandLogo(item.brand, isBlack: true));
        Picture.ShowItem(item.id);
    }

    public void Show(OutfitBundle bundle)
    {
        Show(bundle.rarity, UIAssetsManager.I.GetSimpleBrandLogo(bundle.brand));
        Picture.ShowOutfit(bundle.BundleId);
    }

    /// <summary>The dark band across a card's foot.</summary>
    public static Labelled Strip(float height = 50, float fontSize = TextSize.Caption) =>
        new Labelled(Sprites.Rounded(10), Kit.Label(size: fontSize))
            .Tint(Palette.Ink.WithAlpha(0.8f))
            .Pad(Space.Tiny, 0)
            .At(Anchor.Bottom, 0, Border)
            .FillX(Border)
            .Height(height);
}
