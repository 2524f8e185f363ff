namespace Veltrana.Game.Opponents;

/// <summary>The swing's power samples, and last of all the arrow's angle at the release.</summary>
public sealed class ReplayShoot : ReplayEvent
{
    public ReplayShoot()
        : base(REPLAY_TYPE.POWER, "Power") => (listFloat1, listTime) = ([], []);

    public override void RecordData(float value)
    {
        StampSample();
        listFloat1?.Add(value);
    }
}
