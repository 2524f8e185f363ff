/*
 * Groups a tournament's tiers under its tour id and name.
 */
namespace Veltrana.Contracts;

/// <summary>A tournament's definition.</summary>
public sealed class Tournament
{
    public int tourId;
    public string name = "";
    public TournamentTier[] tiers = [];
}
