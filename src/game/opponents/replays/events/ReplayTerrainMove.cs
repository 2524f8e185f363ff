namespace Veltrana.Game.Opponents;

/// <summary>The camera target's positions while the view is panned.</summary>
public sealed class ReplayTerrainMove : ReplayEvent
{
    public ReplayTerrainMove()
        : base(REPLAY_TYPE.TERRAIN_M, "Terrain move") => (listVector3, listTime) = ([], []);

    public override void RecordData(Vector3 position)
    {
        newTerrainM = true;
        AddPoint(position);
    }
}
