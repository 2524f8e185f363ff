namespace Veltrana.Contracts;

/// <summary>A medal and how often it was won.</summary>
public sealed class TournamentMedal
{
    public int id;
    public int wins;
}
