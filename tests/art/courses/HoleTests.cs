/*
 * Parses the course files and holds the holes built from them to the rules of play: slopes,
 * surfaces, aiming points, length and water. The theories over Holes run once for each id in
 * CourseFiles.All and get plan and ground from Build, while tests that need no ground parse the
 * plan alone. Each case builds its own hole, so the cases share no state and need no order.
 */
using Veltrana.Art.Courses;
using Veltrana.Engine;

namespace Veltrana.Art.Tests;

public class HoleTests
{
    /// <summary>Metres that the starter driver carries.</summary>
    const float StarterDrive = 183;

    public static TheoryData<int, int> Holes => [.. CourseFiles.All];

    [Theory, MemberData(nameof(Holes))]
    public void Every_hole_is_playable(int course, int number)
    {
        var hole = Build(course, number);
        var (plan, ground) = (hole.Plan, hole.Ground);

        foreach (var tee in plan.Tees)
        {
            Assert.Equal(Surface.Tee, ground.SurfaceAt(tee));
            Assert.InRange(Steepness(ground, tee), 0, 0.02f);
        }
        // Eight directions an eighth of a turn apart check that the green reaches round the pin on
        // all sides.
        foreach (var beside in Enumerable.Range(0, 8).Select(i => plan.Pin + Shaping.Compass(i * MathF.Tau / 8).XZ * 4))
        {
            Assert.Equal(Surface.Green, ground.SurfaceAt(beside));
            Assert.InRange(Steepness(ground, beside), 0, 0.05f);
        }
        // The lower bound is above zero on purpose: a dead flat pin fails as a steep one does.
        Assert.InRange(Steepness(ground, plan.Pin), 0.001f, 0.03f);

        foreach (var point in plan.Routes.SelectMany(route => route))
        {
            Assert.InRange(point.X, HolePlan.AimMin, HolePlan.AimMax);
            Assert.InRange(point.Y, plan.IsLong ? -HolePlan.AimMax : HolePlan.AimMin, HolePlan.AimMax - 12);
            Assert.True(
                ground.SurfaceAt(point) is Surface.Tee or Surface.Fairway or Surface.Green or Surface.SemiRough,
                $"A golfer is aimed at {ground.SurfaceAt(point)} at {point}."
            );
        }
        // Each stroke but two has to cover a starter drive: a par 4 may measure 183 × 2 × 1.1 =
        // 402.6 m, or 366 m as a shootout.
        Assert.InRange(plan.Length(3), 0, StarterDrive * (plan.Par - 2) * (plan.IsShootout ? 1 : 1.1f));
        // The point tested lies 193 m along the line from the tee. Holes of par 3 or less skip the
        // loop through the empty array.
        foreach (var tee in plan.Par > 3 ? [1, 2, 3] : Array.Empty<int>())
            Assert.True(
                ground.EdgesAt(Outline.Walk(plan.LineFrom(tee), StarterDrive + 10)).Water > 5,
                $"A plain drive from tee {tee} is wet."
            );
    }

    [Theory, MemberData(nameof(Holes))]
    public void Ground_lies_under_the_water_level_only_where_water_is_drawn(int course, int number)
    {
        var ground = Build(course, number).Ground;
        // The distance to the shore is signed, negative inside drawn water. Its sign must agree
        // with the corner's height, so a dry hollow below the water level fails, and so does a
        // pond whose bed stands above it. Corners within 1 cm of the shore are passed over, as
        // rounding could tip them either way.
        for (var row = 0; row < ground.Rows; row++)
        for (var column = 0; column < ground.Columns; column++)
            if (
                ground.EdgesAt(column, row).Water is var shore and (> 0.01f or < -0.01f)
                && shore < 0 != ground.Corner(column, row).Y < Landform.WaterLevel
            )
                Assert.Fail($"At {ground.Corner(column, row)} the shore is {shore} m away.");
    }

    [Fact]
    public void The_servers_table_agrees_with_the_holes_and_every_course_has_shootouts_to_choose_from()
    {
        var plans = CourseFiles
            .All.Select(id =>
                (id.Course, id.Hole, Plan: HolePlan.Parse(Resources.ReadText(CourseFiles.Hole(id.Course, id.Hole))))
            )
            .ToList();

        // The sequences are compared in order, so the table's rows must follow CourseFiles.All
        // after one heading row.
        Assert.Equal(
            plans.Select(hole =>
                $"{hole.Course}\t{hole.Hole}\t{hole.Plan.Par}\t{(hole.Plan.IsShootout ? 1 : 0)}\t{(hole.Plan.IsLong ? 1 : 0)}"
            ),
            Resources.ReadText("courses/levels.tsv").ReplaceLineEndings("\n").Trim().Split('\n').Skip(1)
        );
        Assert.All(plans.GroupBy(hole => hole.Course), course =>
            Assert.True(course.Count(hole => hole.Plan.IsShootout) >= 2)
        );
    }

    [Fact]
    public void The_tutorials_drive_comes_down_on_the_green()
    {
        var (ground, landing) = (Build(1, 4).Ground, new Vector2(174, 270));
        var drive = landing - ground.Plan.Tees[0];

        // X comes first in Atan2, so the angle is measured from the Y axis towards X.
        Assert.Equal(16, float.RadiansToDegrees(MathF.Atan2(drive.X, drive.Y)), tolerance: 0.1);
        Assert.Equal(Surface.Green, ground.SurfaceAt(landing));
        Assert.Equal(10, ground.HeightAt(landing), tolerance: 0.1);
    }

    /// <summary>
    /// Each first text must occur in the hole's file: otherwise Replace changes nothing, the plan
    /// parses and the test fails.
    /// </summary>
    [Theory]
    [InlineData("pin ", "pinn ")]
    [InlineData("bunker ", "bunker 1 ")]
    [InlineData("par ", "par four ")]
    [InlineData("tees ", "tees 0 40, ")]
    public void A_damaged_hole_is_refused(string text, string damage) =>
        Assert.Throws<FormatException>(() =>
            HolePlan.Parse(Resources.ReadText(CourseFiles.Hole(1, 1)).Replace(text, damage))
        );

    static Hole Build(int course, int number) =>
        new(
            HolePlan.Parse(Resources.ReadText(CourseFiles.Hole(course, number))),
            CourseTheme.Parse(Resources.ReadText(CourseFiles.Theme(course)))
        );

    static float Steepness(Ground ground, Vector2 point)
    {
        // The two heights are taken one metre apart with the point midway, so their difference is
        // the slope itself. Rises of 0.03 and 0.04 along the axes give a steepness of 0.05.
        float Rise(Vector2 half) => ground.HeightAt(point + half) - ground.HeightAt(point - half);
        return new Vector2(Rise(new(0.5f, 0)), Rise(new(0, 0.5f))).Length();
    }
}
