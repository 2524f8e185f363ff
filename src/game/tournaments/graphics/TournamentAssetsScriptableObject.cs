namespace Veltrana.Game.Tournaments;

/// <summary>The looks that the tournaments wear in turn.</summary>
public sealed class TournamentAssetsScriptableObject
{
    public TournamentGraphics[] graphics = [];

    /// <summary>Every week brings a tournament with a new id, so the looks are worn in turn.</summary>
    public TournamentGraphics GetGraphics(int tournamentId) =>
        graphics[Math.Max(0, tournamentId - 1) % graphics.Length];
}
