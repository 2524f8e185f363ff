namespace Veltrana.Contracts;

/// <summary>The running tournament and the player's place in it.</summary>
public sealed class TournamentClientData
{
    public TournamentPlayerData playerData = new();
    public int remainingTime;
    public int activeTourId;
}
