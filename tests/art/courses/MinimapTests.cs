/*
 * Builds each hole's map and landform from the same plan and theme, and gathers the holes where a
 * pond near the line of play is cut off by the map's edge, so that one failure names them all.
 */
using Veltrana.Art.Courses;
using Veltrana.Engine;

namespace Veltrana.Art.Tests;

public class MinimapTests
{
    /// <summary>Metres of land beside a line of play that a hole's map shows.</summary>
    const float Verge = 54;

    [Fact]
    public void A_pond_that_reaches_the_land_beside_the_line_of_play_lies_whole_on_the_map_unless_it_opens_into_the_sea()
    {
        var cut = new List<string>();
        foreach (var (course, number) in CourseFiles.All)
        {
            var plan = HolePlan.Parse(Resources.ReadText(CourseFiles.Hole(course, number)));
            var theme = CourseTheme.Parse(Resources.ReadText(CourseFiles.Theme(course)));
            var (map, land) = (new Minimap(plan, theme), new Landform(plan, theme));
            // One disc near the play brings in the whole pond, but one disc that touches the sea
            // leaves it out.
            foreach (
                var pond in plan.Ponds.Where(pond =>
                    pond.Any(disc => Near(plan, disc)) && pond.All(disc => land.SeaDistance(disc.Centre) > disc.Radius)
                )
            )
                if (pond.Any(disc => !OnMap(map.PlaceOf(disc.Centre), disc.Radius * Scale(map))))
                    cut.Add($"{plan.Name} ({course}, {number})");
        }
        Assert.Empty(cut.Distinct());
    }

    /// <summary>
    /// Measured from the disc's rim: a centre 70 m off with a radius of 20 m counts as 50 m, which
    /// is near.
    /// </summary>
    static bool Near(HolePlan plan, Disc disc) =>
        plan.Routes.Min(route => Outline.Beside(route, disc.Centre).Distance) - disc.Radius < Verge;

    static float Scale(Minimap map) => Vector2.Distance(map.PlaceOf(Vector2.Zero), map.PlaceOf(Vector2.UnitX));

    static bool OnMap(Vector2 place, float radius) =>
        MathF.Abs(place.X) + radius <= Minimap.Width / 2f && MathF.Abs(place.Y) + radius <= Minimap.Height / 2f;
}
