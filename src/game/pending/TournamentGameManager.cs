/*
 * Does nothing on StartGame and reports player-loaded initialization as already complete.
 */
namespace Veltrana.Game.Match;

public sealed class TournamentGameManager : GameManager
{
    public override Task OnPlayersLoadedInitialization() => Task.CompletedTask;

    public override void StartGame() { }
}
