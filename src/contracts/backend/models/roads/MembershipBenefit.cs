namespace Veltrana.Contracts;

/// <summary>An item that a membership pays out.</summary>
public sealed class MembershipBenefit
{
    public string itemId = "";

    /// <summary>The base amount, then the extra for owning each of the brand's clothes.</summary>
    public int[] amounts = [];
}
