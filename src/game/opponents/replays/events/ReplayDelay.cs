namespace Veltrana.Game.Opponents;

/// <summary>A pause between two events.</summary>
public sealed class ReplayDelay() : ReplayEvent(REPLAY_TYPE.DELAY, "Delay")
{
    public override void RecordData(float value) => delay = value;
}
