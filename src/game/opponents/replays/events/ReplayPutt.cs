namespace Veltrana.Game.Opponents;

/// <summary>A putt's power and angle samples, and the random deviation drawn at its release.</summary>
public sealed class ReplayPutt : ReplayEvent
{
    public ReplayPutt()
        : base(REPLAY_TYPE.PUTT, "Putt") => (listFloat1, listFloat2, listTime) = ([], [], []);

    public override void RecordData(float first, float second) => AddPair(first, second);

    public override void RecordData(float value) => random = value;
}
