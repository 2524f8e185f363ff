namespace Veltrana.Contracts;

/// <summary>What one player shows the other in a match.</summary>
public sealed class PlayerGameInfo
{
    public int trophies;
    public EquippedCustomItems customItems = new();
    public EquippedCardClient[] equippedCards = [];
    public VIPPass vipPass = new();
}
