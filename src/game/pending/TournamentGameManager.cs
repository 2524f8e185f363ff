namespace Veltrana.Game.Match;

public sealed class TournamentGameManager : GameManager { }
