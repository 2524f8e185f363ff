namespace Veltrana.Game.Match;

public sealed class MultiplayerGameManager : GameManager
{
    public Task SaveReplayData() => Task.CompletedTask;
}
