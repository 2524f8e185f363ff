namespace Veltrana.Contracts;

/// <summary>An equipped card with its owner's level and count.</summary>
public sealed class EquippedCardClient
{
    public EquippedCard equippedCard = new();
    public Dictionary<string, string>? customData;
}
