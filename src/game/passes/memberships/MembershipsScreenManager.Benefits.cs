/*
 * Works out what a brand's membership pays and how the clothes a player owns raise it. Each slot
 * is judged by GetMembershipCardData, on which both lists rest. A brand without a membership gives
 * no benefits.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipsScreenManager
{
    public MembershipBenefit[]? GetBenefits(Brand brand) => PlayFabGameData.GetMembership(brand)?.benefits;

    public List<MembershipBenefitData> GetMembershipBenefitsData(Brand brand, Sex sex) =>
        MembershipRules.Benefits(GetBenefits(brand) ?? [], slot => GetMembershipCardData(brand, slot, sex).isOwned);

    public List<MembershipsItemCardData> GetMembershipCardsData(Brand brand, Sex sex) =>
        [.. MembershipRules.Slots.Select(slot => GetMembershipCardData(brand, slot, sex))];

    public MembershipsItemCardData GetMembershipCardData(Brand brand, ItemClass itemClass, Sex sex)
    {
        var items = CustomScreenManager.I.CustomItems.FindAll(item =>
            item.brand == brand && item.itemClass == itemClass && item.sex == sex
        );
        // With three caps of which the second is owned, the card gets that id alone; with none
        // owned it gets all three.
        var owned = items.FindLast(item => item.isOwned);
        // The first benefit with a bonus for this slot counts.
        var raised = GetBenefits(brand)?.FirstOrDefault(benefit => MembershipRules.BonusOf(benefit, itemClass) != 0);
        return new(
            owned is not null,
            owned is null ? items.ConvertAll(item => item.id) : [owned.id],
            raised?.itemId,
            raised is null ? 0 : MembershipRules.BonusOf(raised, itemClass)
        );
    }
}
