/*
 * Chooses the species, position, variant and size of the plants on and around one hole. On the
 * hole a jittered grid offers candidate points, and a rule for trees or for shrubs accepts or
 * refuses each by its distances to play and by noise. Beyond the hole's rectangle, cells of the
 * outfield are filled more thinly with distance. Draws are hashes of grid position, not a running
 * generator, so one candidate's draws do not depend on another's.
 */
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>Decides what grows where: the designer's own trees, then woods and shrubs clear of the line of play.</summary>
public sealed class Planting(Ground ground)
{
    const float TreeSpacing = 8.5f,
        ShrubSpacing = 4,
        TreeLine = 11,
        DistantReach = 480;

    HolePlan Plan => ground.Plan;
    CourseTheme Theme => ground.Theme;

    public List<Plant> Trees() =>
        [
            .. Plan.Trees.Select(
                (tree, i) =>
                    new Plant(
                        PlantSpecies.Named(tree.Kind),
                        ground.PointAt(tree.Position),
                        i % Plant.Variants,
                        tree.Scale
                    )
            ),
            .. Scatter(TreeSpacing, Plan.Seed, TreeAt),
        ];

    /// <summary>
    /// The salt is moved by 50 because Scatter uses salt + 0 to salt + 5; a gap under 6 would make
    /// shrubs repeat some of the trees' draws.
    /// </summary>
    public List<Plant> Shrubs() => [.. Scatter(ShrubSpacing, Plan.Seed + 50, ShrubAt)];

    /// <summary>The woods beyond the hole, thinning with distance.</summary>
    public IEnumerable<Plant> Distant(Outfield outfield)
    {
        for (var row = 0; row < outfield.Rows.Length - 1; row++)
        for (var column = 0; column < outfield.Columns.Length - 1; column++)
        {
            var middle = outfield.PointIn(column, row, 0.5f, 0.5f).XZ;
            // Distance to the hole's rectangle: clamping leaves a middle inside it unchanged,
            // which gives 0 and skips the cell.
            var beyond = Vector2.Distance(middle, Vector2.Clamp(middle, ground.Origin, ground.Origin + ground.Size));
            if (beyond is 0 or > DistantReach)
                continue;
            var area = (outfield.PointIn(column, row, 1, 1) - outfield.PointIn(column, row, 0, 0)).XZ;
            // Spacing is about 9.8 m at the edge and 8.5 * 2.15 = 18.3 m at 170 m out. The loop
            // rounds its count up, so 4.8 gives five points.
            var spacing = TreeSpacing * (1.15f + beyond / 170);
            for (var i = 0; i < area.X * area.Y / (spacing * spacing); i++)
            {
                // The key leaves 64 numbers per column; a cell with more points would share draws
                // with the next column.
                float Draw(int which) => Noise.Hash(column * 64 + i, row, which);
                var point = outfield.PointIn(column, row, Draw(0), Draw(1));
                var wooded = Noise.Layered(point.XZ / 110, 2) * 0.6f + 0.34f + Draw(2) * 0.25f < Theme.Woods;
                if (wooded && point.Y > Landform.WaterLevel + 1)
                    yield return new Plant(
                        Pick(Theme.Trees, point.XZ / 2, Draw(3)),
                        point,
                        i % Plant.Variants,
                        Mix(0.85f, 1.2f, Draw(4)) + beyond / 1100
                    );
            }
        }
    }

    /// <summary>Picks by share, in drifts, so that a kind grows in stands instead of one here and one there.</summary>
    static PlantSpecies Pick((PlantSpecies Species, float Share)[] choices, Vector2 point, float draw)
    {
        // Shares are weights and need not add up to 1: with 2, 1, 1 and a fraction of 0.6, left
        // goes from 2.4 to 0.4 and then below zero, so the second kind is picked.
        var turn = Noise.At(point / 55) * 0.95f + draw * 0.34f + 4;
        var left = (turn - MathF.Floor(turn)) * choices.Sum(choice => choice.Share);
        foreach (var (species, share) in choices)
            if ((left -= share) < 0)
                return species;
        // Reached when rounding leaves a remainder of zero or more; the list must not be empty.
        return choices[^1].Species;
    }

    IEnumerable<Plant> Scatter(float spacing, int salt, Func<Vector2, float, float, PlantSpecies?> choose)
    {
        for (var row = 0; row < (int)(ground.Size.Y / spacing); row++)
        for (var column = 0; column < (int)(ground.Size.X / spacing); column++)
        {
            float Draw(int which) => Noise.Hash(column, row, salt + which);
            // Odd rows shift by 0.4 and the jitter adds up to 0.6, so a point keeps within its own
            // cell.
            var point =
                ground.Origin + new Vector2(column + row % 2 * 0.4f + Draw(0) * 0.6f, row + Draw(1) * 0.7f) * spacing;
            if (choose(point, Draw(2), Draw(3)) is { } species && !IsTaken(point))
                yield return new Plant(
                    species,
                    ground.PointAt(point),
                    (int)(Draw(4) * Plant.Variants),
                    Mix(0.72f, 1.22f, Draw(5))
                );
        }
    }

    PlantSpecies? TreeAt(Vector2 point, float luck, float draw)
    {
        var edges = ground.EdgesAt(point);
        if (edges.Bunker < 5 || edges.Water < 4 + Theme.Beach / 2 || edges.Fairway < 6 || edges.Green < 20)
            return null;
        var clearing = ground.ClearingAt(point);
        var stands = Noise.At((point + new Vector2(Plan.Seed)) / 30) * 0.6f + 0.5f;
        var wooded = clearing > TreeLine && stands * 0.65f + luck * 0.35f < Theme.Woods - Ramp(35, 80, clearing) * 0.1f;
        var inGrove = clearing > 3 && Plan.Groves.Exists(grove => grove.Distance(point) < 0);
        // && binds before ||, so groves skip the camera test as well as the woods noise, though
        // not the edge limits above.
        return wooded && !IsCameraGround(point) || inGrove ? Pick(Theme.Trees, point, draw) : null;
    }

    PlantSpecies? ShrubAt(Vector2 point, float luck, float draw)
    {
        var edges = ground.EdgesAt(point);
        if (edges.Mown < 6 || edges.Bunker < 3.5f || edges.Water < 0)
            return null;
        var clearing = ground.ClearingAt(point);
        var patch = Noise.At((point - new Vector2(Plan.Seed)) / 12);
        // The shore strip gets stones or nothing, and fewer of them on a wide beach: a Beach of 3
        // needs luck under 2 / 4 = 0.5.
        if (edges.Water < 2.4f)
            return patch > 0.05f && luck < 2 / (1 + Theme.Beach) && clearing > 0 ? PlantSpecies.Stones : null;
        var reach = Theme.IsArid ? 55 : 22;
        return clearing > 4 && clearing < reach && edges.Water > Theme.Beach && patch > 0.12f && luck < 0.55f
            ? Pick(Theme.Shrubs, point * 3, draw)
            : null;
    }

    /// <summary>The aiming camera hangs behind the tees and must see them, and they should lie in the sun.</summary>
    bool IsCameraGround(Vector2 point)
    {
        var offset = point - Plan.Tees[2];
        return Vector2.Dot(offset, Plan.Forward) is < 50 and > -45 && MathF.Abs(Vector2.Dot(offset, Plan.Right)) < 30;
    }

    /// <summary>
    /// A landmark also keeps clear the 26 m on its tee side, so that plants do not stand in front
    /// of it.
    /// </summary>
    bool IsTaken(Vector2 point) =>
        Plan.Trees.Exists(tree => Vector2.Distance(tree.Position, point) < 5)
        || Plan.Boulders.Exists(boulder => boulder.Distance(point) < 2)
        || Plan.Landmarks.Exists(landmark =>
            Vector2.Distance(point, Outline.Closest(landmark, landmark - Plan.Forward * 26, point)) < 15
        );
}
