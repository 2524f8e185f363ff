namespace Veltrana.Game.Opponents;

public sealed class NetworkPlayer : Component { }
