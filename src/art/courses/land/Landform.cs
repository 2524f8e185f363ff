/*
 * Turns a hole's plan and theme into signed distances, less than zero inside a kind of ground, and
 * from those into heights. `EdgesAt` comes first, `ClearingAt` builds on its result, and
 * `HeightAt` needs both; the overload that takes them spares a caller who has them from measuring
 * again. The constructor smooths the outlines once, and the fields do not change afterwards. Noise
 * is read at places shifted by `drift`, so the same plan and point give the same land.
 */
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>The land of a hole as a function of place, good from the cup to the horizon.</summary>
public sealed class Landform
{
    /// <summary>
    /// Heights inside the class are relative to this level until `HeightAt` adds it on return.
    /// </summary>
    public const float WaterLevel = 8;

    const float GreenToWater = 5.5f,
        TeeRounding = 2,
        TeeLift = 0.35f,
        TeeBoxBehind = 2.6f;

    /// <summary>A tee's fringe and collar are this many times narrower than a green's.</summary>
    const float TeeEdgeScale = 2.2f;

    static readonly Vector2 TeeHalfSize = new(0.8f, 3);

    readonly HolePlan plan;
    readonly CourseTheme theme;
    readonly Disc[][] fairways,
        creeks,
        ponds;
    readonly Vector2[] spine;
    /// <summary>
    /// Moves the noise lookups by an amount taken from the seed, so that holes with different seeds
    /// read different stretches of it.
    /// </summary>
    readonly Vector2 drift;
    readonly float greenHeight;

    public Landform(HolePlan plan, CourseTheme theme)
    {
        (this.plan, this.theme) = (plan, theme);
        fairways = [.. plan.Fairways.Select(Outline.Smoothed)];
        creeks = [.. plan.Creeks.Select(Outline.Smoothed)];
        ponds = [.. plan.Ponds.Select(Outline.Smoothed)];
        spine = plan.LineFrom(3);
        drift = new Vector2(plan.Seed % 97, plan.Seed / 97) * 37;
        // `ProfileAt` reads the `plan` field, so this must follow its assignment.
        greenHeight = ProfileAt(plan.Pin) + plan.GreenRaise;
    }

    public Edges EdgesAt(Vector2 point)
    {
        var wander = Noise.At((point + drift) / 15);
        var sway = Noise.At((point - drift) / 27);
        var ragged = Noise.At((point + drift) / 4.5f);
        var green = Outline.Blob(plan.Green, point, 6) + Noise.At((point - drift) / 11) * 1.7f - 0.4f;
        var tee = TeeDistance(point);

        var fairway = Outline.Far;
        foreach (var band in fairways)
            fairway = SmoothMin(fairway, Outline.Band(band, point), 6);
        fairway += wander * 1.1f + sway * 2;

        // Holds the sea about 7 metres off the fairway. Ponds and creeks are joined in afterwards,
        // so they may cut across it.
        var water = SmoothMax(SeaDistance(point), 7 - fairway, 8);
        foreach (var pond in ponds)
            water = SmoothMin(water, Outline.Band(pond, point) + sway * 2.6f, 10);
        foreach (var creek in creeks)
            water = SmoothMin(water, Outline.Band(creek, point), 12);
        water += wander * 1.2f + ragged * 0.35f;

        var bunker = Outline.Far;
        foreach (var discs in plan.Bunkers)
            bunker = SmoothMin(bunker, Outline.Blob(discs, point, 4), 1);
        // Keeps sand about 2.6 metres clear of the green.
        bunker = SmoothMax(bunker + ragged * 0.45f, 2.6f - green, 2);

        // Whatever was drawn, the green, the tees and the bunkers stay on dry land.
        water = SmoothMax(water, MathF.Max(GreenToWater + theme.Beach / 2 - MathF.Min(green, tee - 2), 4 - bunker), 4);
        // Comes after the water has been pushed back, since the fairway gives way to its final
        // place: mown turf stops about 4.5 metres from water and 2 from sand.
        fairway = SmoothMax(fairway, MathF.Max(2 - bunker, 4.5f - water), 5);
        // Scaling makes the tee's bands narrow: 1 metre outside a tee reads as 2.2, already past
        // the 1.4 of fringe.
        return new Edges(fairway, MathF.Min(green, tee * TeeEdgeScale), bunker, water);
    }

    /// <summary>Metres outside the corridor that is kept open for play.</summary>
    public float ClearingAt(Vector2 point, Edges edges)
    {
        // The corridor takes in 4 metres round the green and 7 on either side of a route, so 10
        // metres from a route alone gives 3.
        var distance = MathF.Min(edges.Fairway, edges.Green - 4);
        foreach (var route in plan.Routes)
            distance = SmoothMin(distance, Outline.Beside(route, point).Distance - 7, 4);
        return distance;
    }

    public float HeightAt(Vector2 point)
    {
        var edges = EdgesAt(point);
        return HeightAt(point, edges, ClearingAt(point, edges));
    }

    public float HeightAt(Vector2 point, Edges edges, float clearing)
    {
        // The bed falls 0.22 per metre and levels out 2.2 below the surface, 10 metres from the
        // shore. At the shore itself it is 0, where the wet and dry branches meet.
        var shore = Math.Clamp(edges.Water * 0.22f, -2.2f, 0.9f);
        if (edges.Water <= 0)
            return WaterLevel + shore;

        var height = ProfileAt(point) + Relief(point, clearing) + Humps(plan.Mounds, point);
        height = SmoothMax(height, 1.1f, 1);
        // The bank climbs over the theme's width near play, and over half the clearing where that
        // is more: 20 metres at a clearing of 40.
        height = Mix(0.9f, height, Ramp(0, MathF.Max(theme.Bank, clearing * 0.5f), edges.Water));
        // Must reach as far as the levelling does. Tees fade out at 10 metres, which `EdgesAt` has
        // scaled to 22.
        if (edges.Green < 30)
            height = IsByTheTees(point) ? LevelTees(point, height) : LevelGreen(point, edges.Green, height);
        if (edges.Bunker < 5)
        {
            // The lip peaks 0.9 metres outside the sand. At the cut-off of 5 it has shrunk to
            // about 0.00001, so no step shows.
            var lip = (edges.Bunker - 0.9f) / 1.3f;
            height +=
                0.24f * MathF.Exp(-lip * lip) * Ramp(1.2f, 3, edges.Green) - 0.6f * Ramp(0.5f, -2.8f, edges.Bunker);
        }
        return WaterLevel + Mix(shore, MathF.Max(height, 0.3f), Ramp(0.6f, 4.2f, edges.Water));
    }

    public bool IsByTheTees(Vector2 point) =>
        Vector2.DistanceSquared(point, plan.Tees[0]) < Vector2.DistanceSquared(point, plan.Pin);

    float Relief(Vector2 point, float clearing)
    {
        var place = point + drift;
        // The second noise is read on turned axes, so that its pattern does not line up with the
        // first. It is gentler inside the corridor.
        var rolls =
            Noise.At(place / 48) * 1.1f
            + Noise.At((place.X * 0.8f + place.Y * 0.6f) / 17, (place.Y * 0.8f - place.X * 0.6f) / 17)
                * Mix(0.4f, 1.1f, Ramp(0, 16, clearing));
        var height = rolls * theme.Undulation;
        // This ramp and the next start from 0 at their thresholds, so skipping them nearer in
        // leaves no step.
        if (clearing > 8)
            height += Ramp(8, 85, clearing) * theme.Hills * (1 + Noise.At(place / 70) * 0.7f);
        if (clearing > 130)
            height += Ramp(130, 380, clearing) * theme.Hills * (1.6f + Noise.Layered(place / 230, 2) * 3);
        return height;
    }

    float LevelGreen(Vector2 point, float outside, float height)
    {
        // A sloping plane through the pin. It replaces the land entirely up to the fringe's width
        // and fades out by 13 metres.
        var green = greenHeight + Vector2.Dot(point - plan.Pin, plan.GreenSlope) + Humps(plan.GreenContours, point);
        return Mix(height, green, Ramp(13, Edges.FringeWidth, outside));
    }

    float LevelTees(Vector2 point, float height)
    {
        // Clears the relief round all the tees before a pad is set. In a single loop, a later tee
        // would drag a neighbour's finished pad back to the profile.
        foreach (var tee in plan.Tees)
            height = Mix(height, ProfileAt(point), Ramp(10, 3, TeeDistance(point, tee)));
        foreach (var tee in plan.Tees)
            height = Mix(height, ProfileAt(tee) + TeeLift, Ramp(4, 1, TeeDistance(point, tee)));
        return height;
    }

    static float Humps(List<(Disc Base, float Height)> humps, Vector2 point)
    {
        float height = 0;
        foreach (var (disc, top) in humps)
            height += top * Ramp(disc.Radius, 0, Vector2.Distance(point, disc.Centre));
        return height;
    }

    float ProfileAt(Vector2 point)
    {
        // Metres along the line of play from `Tees[2]`. The search needs the profile's X values in
        // ascending order.
        var along = Vector2.Dot(point - plan.Tees[2], plan.Forward);
        var profile = plan.Profile;
        for (var i = 1; i < profile.Length; i++)
        {
            if (along >= profile[i].X)
                continue;
            var (from, to) = (profile[i - 1], profile[i]);
            // Clamping holds the first height for places behind the first point. Past the last
            // point the loop runs out and the last height holds.
            var share = Saturate((along - from.X) / (to.X - from.X));
            // The tees step down evenly. Beyond them the land falls early, so that no brow hides the fairway.
            return Mix(from.Y, to.Y, i == 1 ? share : Ramp(0, 1, to.Y < from.Y ? MathF.Pow(share, 0.7f) : share));
        }
        return profile[^1].Y;
    }

    float TeeDistance(Vector2 point) =>
        MathF.Min(
            TeeDistance(point, plan.Tees[0]),
            MathF.Min(TeeDistance(point, plan.Tees[1]), TeeDistance(point, plan.Tees[2]))
        );

    float TeeDistance(Vector2 point, Vector2 tee)
    {
        // The box is centred 2.6 metres behind the tee, so with its rounding it reaches 2.4 ahead
        // and 7.6 behind.
        var offset = point - tee + plan.Forward * TeeBoxBehind;
        var drawn = new Vector2(Vector2.Dot(offset, plan.Right), Vector2.Dot(offset, plan.Forward));
        // Distance to a rectangle, less the rounding: 3 metres to the side gives 2.2 - 2 = 0.2.
        // Anywhere within the rectangle it is -2.
        return Vector2.Max(Vector2.Abs(drawn) - TeeHalfSize, Vector2.Zero).Length() - TeeRounding;
    }

    /// <summary>Metres from the point to the sea's shore, less than zero out at sea.</summary>
    public float SeaDistance(Vector2 point)
    {
        if (!plan.HasSea)
            return Outline.Far;
        var (distance, side) = Outline.Beside(spine, point);
        // A coast of 0 or less means no sea on that side. Blending reciprocals lets the shore
        // recede smoothly: with 50 on one side and none on the other, halfway gives 0.01, a shore
        // 100 metres out.
        static float Nearness(float coast) => coast > 0 ? 1 / coast : 0;
        var nearness = Mix(Nearness(plan.Sea.Left), Nearness(plan.Sea.Right), Ramp(-0.9f, 0.9f, side));
        var bays = Noise.At((point + drift) / 60) * 9;
        // The tiny term avoids dividing by zero where neither side has sea, and the cap keeps the
        // result within `Outline.Far`.
        return MathF.Min(1 / (nearness + 1e-5f) - distance + bays, Outline.Far);
    }
}
