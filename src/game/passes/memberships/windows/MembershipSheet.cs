/*
 * Fills the sheet for one brand and keeps its benefits current. Set picks everything by the brand
 * and the sex of the player's active item set, and OnItemPurchased redoes only the benefits when a
 * bought item matches both. An owner calls Set for the brand it shows and loads bgImg itself, as
 * the picture differs between windows.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>What every membership window shows of its brand: the name, a model, the benefits and the five cards.</summary>
public sealed partial class MembershipSheet : View
{
    const float HeadHeight = 300,
        ModelWidth = 330;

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
        // No outfit for this brand and sex leaves the model as it was.
        if (MembershipsAssetsManager.I.GetModelOutfit(brand, sex) is { } outfit)
            model.ShowOutfit(outfit);
        SetBenefits(brand, sex);
        // Zip stops at the shorter side, so a card without data keeps what it had.
        foreach (var (card, data) in cards.Zip(MembershipsScreenManager.I.GetMembershipCardsData(brand, sex)))
            card.Set(data);
    }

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
