using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>What every membership window shows of its brand: the name, a model, the benefits and the five cards.</summary>
public sealed class MembershipSheet : View
{
    const float HeadHeight = 300,
        ModelWidth = 330;

    Image logo = null!;
    Label brandName = null!;
    ClothingPicture model = null!;
    Widget benefitObjects = null!;
    MembershipsItemCard[] cards = null!;
    Brand brand;

    public PictureSlot bgImg { get; private set; } = null!;

    /// <summary>The row under the cards, for the owner to fill.</summary>
    public Widget Footer { get; private set; } = null!;

    public void Set(Brand brand)
    {
        this.brand = brand;
        var sex = PlayFabPlayerData.GetActiveCustomItemsSetSex();
        logo.Sprite = UIAssetsManager.I.GetBrandLogo(brand, isBlack: false);
        brandName.Text = $"{brand}";
        if (MembershipsAssetsManager.I.GetModelOutfit(brand, sex) is { } outfit)
            model.ShowOutfit(outfit);
        SetBenefits(brand, sex);
        foreach (var (card, data) in cards.Zip(MembershipsScreenManager.I.GetMembershipCardsData(brand, sex)))
            card.Set(data);
    }

    protected override Widget BuildView() =>
        Ui.Stack(
                bgImg = new PictureSlot().Fill(),
                Ui.Column(
                    Space.Small,
                    Ui.Stack(
                            Ui.Stack(
                                    Kit.Glow(420, Color.White.WithAlpha(0.4f)),
                                    model = new ClothingPicture().Size(360, 600).At(Anchor.Top, 0, 8)
                                )
                                .At(Anchor.BottomRight, Space.Small)
                                .Size(ModelWidth, HeadHeight + Space.Small)
                                .Clipped(),
                            Ui.Column(
                                    Space.Small,
                                    Ui.Row(
                                        Space.Small,
                                        logo = Ui.Image().Size(104),
                                        brandName = Kit.Headline(size: TextSize.Display)
                                            .Caps()
                                            .OneLine()
                                            .Align(Anchor.Left)
                                            .Flex()
                                    ),
                                    Kit.Label()
                                        .Localized(
                                            LocalizationKeys.BrandBenefitsReceivedEveryXGames,
                                            MembershipsScreenManager.gamesToPlay
                                        )
                                        .OneLine()
                                        .Align(Anchor.Left),
                                    benefitObjects = Ui.Row(Space.Tiny).Align(Anchor.Left)
                                )
                                .At(Anchor.Left)
                                .Width(690),
                            Ui.Solid(Palette.Ink.WithAlpha(0.5f)).At(Anchor.Bottom).FillX(-Space.Small).Height(4)
                        )
                        .Height(HeadHeight)
                        .Stretch(),
                    Ui.Row(12, cards = [.. MembershipRules.Slots.Select(_ => new MembershipsItemCard())]),
                    Footer = Ui.Row(Space.Medium)
                )
            )
            .Pad(Space.Medium);

    protected override void OnWake() => CustomScreenManager.OnItemPurchased.Add(OnItemPurchased);

    void SetBenefits(Brand brand, Sex sex) =>
        MembershipsBenefitUIObject.Fill(
            benefitObjects,
            MembershipsScreenManager.I.GetMembershipBenefitsData(brand, sex),
            writeBonusTogether: false
        );

    void OnItemPurchased(CustomItem item)
    {
        if (item.brand == brand && item.sex == PlayFabPlayerData.GetActiveCustomItemsSetSex())
            SetBenefits(brand, item.sex);
    }
}
