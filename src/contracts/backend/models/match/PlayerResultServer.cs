namespace Veltrana.Contracts;

/// <summary>What one player won or lost.</summary>
public sealed class PlayerResultServer
{
    public int longestShotPrize;
    public int perfectShotsPrize;
    public int matchPrizeCoinWon;
    public int matchPrizeTrophiesWon;
    public int matchPrizeTrophiesLost;

    /// <summary>Empty when no bag was won.</summary>
    public string lootboxID = "";
    public bool gameWon;
    public int bonusTrophies;

    public PlayerResultServer Clone() => (PlayerResultServer)MemberwiseClone();
}
