namespace Veltrana.Contracts;

/// <summary>Names the bag slot of "startLootBoxOpening", "openSlotLootBox" or "openSlotLootBoxForGem".</summary>
public sealed record SlotRequest(int slotId);
