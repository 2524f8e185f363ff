namespace Veltrana.Game.Match;

public sealed class TutorialGameManager : GameManager { }
