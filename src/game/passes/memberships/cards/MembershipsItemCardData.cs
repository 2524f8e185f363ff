namespace Veltrana.Game.Passes;

/// <summary>One clothing slot of a brand: the item owned or those for sale, and the benefit that owning one raises.</summary>
public sealed record MembershipsItemCardData(
    bool isOwned,
    List<string> itemIds,
    string? benefitItemId,
    int benefitAmount
);
