/*
 * Carries the player, tour, level, trophy range and score that accompany an uploaded replay.
 */
namespace Veltrana.Game.Opponents;

public sealed class ReplayParams
{
    public int tour,
        levelId,
        currentTrophies,
        maxTrophies,
        replayScore;
    public string playerId = "";
}
