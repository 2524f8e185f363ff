namespace Veltrana.Contracts;

/// <summary>The parameter of "buyLootBox".</summary>
public sealed record LootBoxRequest(string lootboxId);
