using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Contracts;

/// <summary>What a brand membership pays, and what renewing it costs.</summary>
public static class MembershipRules
{
    public const int GamesPerClaim = 5;

    /// <summary>The clothes that raise benefits, in the order of a benefit's amounts.</summary>
    public static readonly IReadOnlyList<ItemClass> Slots =
    [
        ItemClass.C_CAP,
        ItemClass.C_SHIRT,
        ItemClass.C_GLOVES,
        ItemClass.C_PANTS,
        ItemClass.C_SHOES,
    ];

    /// <param name="owns">Whether the active golfer owns the brand's clothing of a class.</param>
    public static List<MembershipBenefitData> Benefits(
        IEnumerable<MembershipBenefit> benefits,
        Func<ItemClass, bool> owns
    ) =>
        [
            .. benefits.Select(benefit => new MembershipBenefitData(
                benefit.itemId,
                benefit.amounts.FirstOrDefault(),
                Slots.Where(owns).Sum(slot => BonusOf(benefit, slot))
            )),
        ];

    public static int BonusOf(MembershipBenefit benefit, ItemClass slot) =>
        benefit.amounts.ElementAtOrDefault(1 + (slot - Slots[0]));

    public static int RenewPrice(MembershipGameData membership) =>
        membership.entryPrice * (100 - membership.renewBonus) / 100;
}
