/*
 * A table widget whose CreateTable takes its arguments and builds nothing.
 */
namespace Veltrana.Game.Tournaments;

public sealed class TournamentTable : Widget
{
    public void CreateTable(
        int tierId,
        TournamentProgress? progress,
        int columnCount,
        float parentWindowWidth,
        bool isGameResult
    ) { }
}
