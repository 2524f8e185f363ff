namespace Veltrana.Services;

/// <summary>How a purchase ended.</summary>
public enum PurchaseOutcome
{
    Bought,
    Cancelled,
    Failed,
}
