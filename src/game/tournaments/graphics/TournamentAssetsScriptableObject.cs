namespace Veltrana.Game.Tournaments;

/// <summary>The looks that the tournaments wear in turn.</summary>
public sealed class TournamentAssetsScriptableObject
{
    public TournamentGraphics[] graphics = [];

    public TournamentGraphics GetGraphics(int tournamentId) =>
        graphics[Math.Max(0, tournamentId - 1) % graphics.Length];
}
