namespace Veltrana.Game.Match;

public sealed class GameResult
{
    public void SecondPlayerExitedRoom() { }
}
