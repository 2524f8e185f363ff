namespace Veltrana.Game.Opponents;

/// <summary>The aim target's positions from press to release.</summary>
public sealed class ReplayTargetMove : ReplayEvent
{
    public ReplayTargetMove()
        : base(REPLAY_TYPE.TARGET_M, "Target move") => (listVector3, listTime) = ([], []);

    public override void RecordData(Vector3 position) => AddPoint(position);
}
