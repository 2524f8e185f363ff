namespace Veltrana.Game.Opponents;

/// <summary>A text emote that the player sent.</summary>
public sealed class ReplayTexmoji() : ReplayEvent(REPLAY_TYPE.TEXMOJI, "Emoji")
{
    public override void RecordData(int value) => arrayInt = [value];
}
