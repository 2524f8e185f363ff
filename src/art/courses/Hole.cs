namespace Veltrana.Art.Courses;

/// <summary>Everything about a hole that a ball can meet. Building it touches no scene, so any thread may.</summary>
public sealed class Hole
{
    public Hole(HolePlan plan, CourseTheme theme)
    {
        Ground = new Ground(plan, theme);
        Outfield = new Outfield(Ground);
        Trees = new Planting(Ground).Trees();
        foreach (var (index, boulder) in plan.Boulders.Index())
        {
            var model = new MeshBuilder();
            Rocks.Add(model, Vector3.UnitY * boulder.Radius * 0.2f, boulder.Radius, theme["rock"], index, 9);
            Obstacles.Add((model, Ground.PointAt(boulder.Centre)));
        }
        foreach (var place in plan.Landmarks)
            Obstacles.Add((Landmarks.Model(theme), Ground.PointAt(place)));
    }

    public Ground Ground { get; }
    public Outfield Outfield { get; }
    public List<Plant> Trees { get; }

    /// <summary>Boulders and buildings.</summary>
    public List<(MeshBuilder Model, Vector3 Foot)> Obstacles { get; } = [];
    public HolePlan Plan => Ground.Plan;
    public CourseTheme Theme => Ground.Theme;

    /// <summary>A box with its top at the water level that holds all the water. On land it is buried.</summary>
    public Bounds WaterBox
    {
        get
        {
            const float Depth = 4,
                SeaReach = 800;
            var margin = new Vector2(Plan.HasSea ? SeaReach : 0);
            return new(
                (Ground.Origin - margin).AtHeight(Landform.WaterLevel - Depth),
                (Ground.Origin + Ground.Size + margin).AtHeight(Landform.WaterLevel)
            );
        }
    }
}
