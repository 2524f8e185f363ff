namespace Veltrana.Contracts;

/// <summary>One benefit as it is shown and paid: the membership's own amount, and what the brand's clothes add.</summary>
public sealed record MembershipBenefitData(string itemId, int defaultAmount, int bonusAmount)
{
    public int Total => defaultAmount + bonusAmount;
}
