namespace Veltrana.Game.Opponents;

/// <summary>The turn is lost to the shot clock.</summary>
public sealed class ReplayTimeout() : ReplayEvent(REPLAY_TYPE.TIMEOUT, "Timeout");
