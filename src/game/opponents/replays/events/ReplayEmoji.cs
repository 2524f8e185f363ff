namespace Veltrana.Game.Opponents;

/// <summary>An emote that the player sent.</summary>
public sealed class ReplayEmoji() : ReplayEvent(REPLAY_TYPE.EMOJI, "Emoji")
{
    public override void RecordData(int value) => arrayInt = [value];
}
