namespace Veltrana.Game.Opponents;

/// <summary>The free camera's height and rotation samples.</summary>
public sealed class ReplayZoomRotate : ReplayEvent
{
    public ReplayZoomRotate()
        : base(REPLAY_TYPE.ZOOM_ROT, "Zoom") => (listFloat1, listFloat2, listTime) = ([], [], []);

    public override void RecordData(float first, float second) => AddPair(first, second);
}
