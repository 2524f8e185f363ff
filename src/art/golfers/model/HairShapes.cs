/*
 * Lays a golfer's hair over the skull as surfaces, tubes and balls added to the given Sculptor.
 * Style and UnderHeadwear are the ways in: both call Begin to set the head's frame and gloss, then
 * put down a Shell and add locks, curls, a bun or a tail to it. Most positions come from
 * Physique.Scalp, as an angle round from the brow, an angle down from the crown and a lift off the
 * skull. Tail changes the bone weights of the clay, so it has to be the last step.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Hairstyles: a shell that fits the scalp, with locks laid over it. Angles are degrees from the brow and the crown.</summary>
internal sealed class HairShapes(Sculptor clay, Physique body)
{
    public void Style(int type)
    {
        Action[] styles = body.Female ? [Ponytail, Bob, Bun] : [Crop, Quiff, Curls];
        Begin();
        // The type must be 0 to 2, in step with the count of 3 in GolferMeshes.TypeCount; any
        // other number throws.
        styles[type]();
    }

    /// <summary>What shows below a cap or a hat.</summary>
    public void UnderHeadwear(float tailDrop)
    {
        Begin();
        // Starts 52 degrees down from the crown, since the headwear hides what is above, and stays
        // thin to fit beneath it.
        Shell(0.006f, top: 52);
        if (body.Female)
        {
            foreach (var side in Side.Both)
                Lock((side.Sign * 4, 50), (side.Sign * 42, 69), (side.Sign * 84, 92), 0.024f, 0.006f);
            Tendrils();
            Tail(tailDrop);
            return;
        }
        // Roots run from -46 to 30 degrees and each tip lies 18 further round, so the fringe
        // sweeps to one side. The tips at 73 hang past the hairline of 61 at the brow.
        for (int i = 0; i < 5; i++)
            Lock((i * 19 - 46, 52), (i * 19 - 40, 63), (i * 19 - 28, 73), 0.019f, 0.004f);
    }

    void Begin()
    {
        clay.In(body.Head, Bone.Head);
        clay.Gloss = 0.22f;
    }

    void Crop()
    {
        Shell(0.012f);
        // Locks start wide around the crown and close in towards the brow: for i = 3 the azimuth
        // goes from 102 through 51 to 42, while the polar angle goes from 29 to 68.
        for (int i = -3; i <= 3; i++)
            Lock((i * 34, 14 + Math.Abs(i) * 5), (i * 17, 38 + Math.Abs(i) * 2), (i * 14, 68), 0.027f, 0.012f);
    }

    void Quiff()
    {
        Shell(0.014f);
        for (int i = 0; i < 6; i++)
        {
            // Each of the six rolls lies 0.036 behind the last. The rise goes from 0 at the brow
            // to about 0.024 at i = 2, then falls to about -0.009 at i = 5, which blends the quiff
            // into the crown.
            float back = i * 0.036f,
                rise = 0.03f * MathF.Sin(i * 0.62f) - i * 0.002f;
            Vector4[] sweep =
            [
                new(-0.078f, 0.09f + rise * 0.7f, 0.078f - back * 0.8f, 0.014f),
                new(-0.04f, 0.122f + rise, 0.1f - back, 0.034f),
                new(0.03f, 0.124f + rise, 0.104f - back, 0.037f),
                new(0.09f, 0.098f + rise * 0.8f, 0.075f - back * 0.85f, 0.026f),
                new(0.128f, 0.06f + rise * 0.5f, 0.04f - back * 0.7f, 0),
            ];
            clay.Tube(
                sweep,
                new(0, 1, 0.7f - i * 0.25f),
                Atlas.Band,
                sides: 8,
                ringsPerKey: 3,
                flatten: 0.72f,
                shade: LockShade
            );
        }
        // Flat locks at negative azimuths only, to cover the side of the head that the rolls start
        // from or leave bare.
        for (int i = 0; i < 3; i++)
            Lock((-48 - i * 20, 48), (-72 - i * 20, 62), (-104 - i * 18, 84), 0.025f, 0.012f);
    }

    void Curls()
    {
        const int Count = 150;
        const float GoldenAngle = 137.508f;
        Shell(0.014f);
        for (int i = 0; i < Count; i++)
        {
            // Stepping by the golden angle while the cosine of the polar angle falls evenly
            // spreads the points over the sphere without rows or clumps.
            float azimuth = i * GoldenAngle % 360 - 180,
                polar = float.RadiansToDegrees(MathF.Acos(1 - 2 * (i + 0.5f) / Count));
            // Keeps curls 9 degrees inside the hairline, and off the face and ears. It must skip
            // rather than stop: the polar angle only grows, but the hairline reaches lower at the
            // nape, so later points may still fit.
            if (polar > Hairline(azimuth) - 9 || polar > 78 && MathF.Abs(azimuth) < 108)
                continue;
            float size = (0.03f + i % 3 * 0.003f) * float.Lerp(1, 0.75f, polar / 120);
            clay.Ball(
                body.Scalp(azimuth, polar, float.Lerp(0.024f, 0.004f, polar / 120)),
                new(size),
                Atlas.Band,
                7,
                shade: 0.85f + i % 4 * 0.05f
            );
        }
    }

    void Ponytail()
    {
        SweptBack();
        Tail(0);
    }

    void Bun()
    {
        SweptBack();
        var knot = body.Scalp(180, 32, 0.045f);
        var turn = Quaternion.Euler(-32, 0, 0);
        // A ball of radius 0.06 with six ridges of 0.004. Adding v * 1.5 to the angle twists the
        // ridges from pole to pole, like wound hair.
        clay.Surface(
            24,
            8,
            (u, v) =>
                knot
                + turn
                    * (
                        Sculptor.Direction(Sculptor.Around(u) + v * 1.5f, v * MathF.PI)
                        * (0.06f + 0.004f * MathF.Cos(u * MathF.Tau * 6))
                    ),
            Atlas.Band
        );
        clay.Ball(body.Scalp(180, 32, 0.014f), new(0.055f, 0.016f, 0.055f), Atlas.Of(Swatch.Accent), 12, turn);
    }

    void Bob()
    {
        Shell(0.016f);
        // Gives 13 locks from 66 to 294 degrees, which is -66, so both sides match and the face
        // stays open.
        for (float azimuth = 66; azimuth < 300; azimuth += 19)
        {
            var outward = Sculptor.Direction(float.DegreesToRadians(azimuth), MathF.PI / 2);
            // The first three keys follow the scalp; the last two leave it and hang below the
            // head's centre, drawing in from 0.152 to 0.115 so that the ends curl under.
            Vector4[] fall =
            [
                new(body.Scalp(azimuth, 6, 0.008f), 0.012f),
                new(body.Scalp(azimuth, 44, 0.014f), 0.03f),
                new(body.Scalp(azimuth, 84, 0.02f), 0.038f),
                new(outward * 0.152f - Vector3.UnitY * 0.075f, 0.037f),
                new(outward * 0.115f + new Vector3(0, -0.14f, 0.012f), 0.004f),
            ];
            clay.Tube(
                fall,
                outward + Vector3.UnitY * 0.3f,
                Atlas.Band,
                sides: 8,
                ringsPerKey: 3,
                flatten: 0.55f,
                shade: LockShade
            );
        }
        // The four fringe locks share a parting at -34 degrees and fan out from it; the single
        // lock after them falls the other way to close the parting.
        for (int i = 0; i < 4; i++)
            Lock((-34, 30 + i * 4), (22 - i * 12, 40 + i * 7), (74 - i * 17, 80 - i * 3), 0.03f, 0.017f);
        Lock((-30, 34), (-48, 58), (-68, 88), 0.028f, 0.015f);
    }

    void SweptBack()
    {
        Shell(0.013f);
        // Both sides start close to a parting at -12 degrees, and the higher rows reach further
        // round the back, with tips at 100, 120 and 140 degrees.
        foreach (var side in Side.Both)
            for (int i = 0; i < 3; i++)
                Lock(
                    (-12 + side.Sign * 3, 54 - i * 15),
                    (side.Sign * (42 + i * 12), 62 - i * 11),
                    (side.Sign * (100 + i * 20), 84 - i * 9),
                    0.031f,
                    0.012f
                );
        Tendrils();
    }

    void Tendrils()
    {
        foreach (var side in Side.Both)
            Lock((side.Sign * 62, 66), (side.Sign * 71, 96), (side.Sign * 68, 130), 0.013f, 0.008f);
    }

    void Tail(float drop)
    {
        // Skeleton positions are taken relative to the head's centre here, because that is the
        // origin of the clay's frame.
        var root = Skeleton.PonytailRoot - Skeleton.HeadCentre - Vector3.UnitY * drop;
        clay.Ball(root + new Vector3(0, 0.004f, -0.014f), new(0.03f, 0.03f, 0.015f), Atlas.Of(Swatch.Accent));
        // Near the root the tail follows the head, and further out it passes to the ponytail bone,
        // so it can swing without tearing from the scalp. The hair tie is added before this and
        // stays rigid.
        clay.In(body.Head, point =>
            new(Bone.Head, Bone.Ponytail, Spline.Ramp(0.03f, 0.13f, Vector3.Distance(point, root)))
        );
        for (int strand = 0; strand < 5; strand++)
        {
            // 1.257 radians is a fifth of a turn, which sets the five strands in a ring.
            var apart = new Vector3(MathF.Cos(strand * 1.257f), 0, MathF.Sin(strand * 1.257f)) * 0.02f;
            Vector4[] path =
            [
                new(root, 0.018f),
                new(root + new Vector3(0, 0.018f, -0.052f) + apart * 0.5f, 0.028f),
                new(root + new Vector3(0, -0.045f, -0.088f) + apart, 0.034f),
                new(root + new Vector3(0, -0.15f, -0.07f) + apart, 0.027f),
                new(root + new Vector3(0, -0.24f - strand * 0.012f, -0.075f) + apart * 0.7f, 0),
            ];
            clay.Tube(path, Vector3.UnitX, Atlas.Band, sides: 7, ringsPerKey: 3);
        }
    }

    /// <summary>How far down from the crown the hair grows: brow, temple, sideburn, over the ear, nape.</summary>
    float Hairline(float azimuth)
    {
        float side = MathF.Abs(azimuth);
        // The terms add up going backwards: 61 at the brow, 66 after the first ramp, 85 after the
        // second and 133 at the nape. Only men get the extra bump near 75 for a sideburn.
        return 61
            + 5 * Spline.Ramp(30, 55, side)
            + 19 * Spline.Ramp(56, 70, side)
            + (body.Female ? 0 : 19) * Spline.Bump(75, 7, side)
            + 48 * Spline.Ramp(100, 140, side);
    }

    void Shell(float thickness, float top = 0) =>
        clay.Surface(
            48,
            9,
            (u, v) =>
            {
                float azimuth = (u - 0.5f) * 360;
                // The twelve ridges deepen with v. At v = 1 the last factor is -0.1, so the edge
                // dips just under the scalp and leaves no open rim.
                float lift =
                    thickness * (1 + 0.12f * MathF.Cos(u * MathF.Tau * 12) * v) * (1 - 1.1f * MathF.Pow(v, 10));
                // Crowds the rows towards the hairline: halfway in v is already about 61 percent
                // of the way down.
                return body.Scalp(azimuth, float.Lerp(top, Hairline(azimuth), 1 - MathF.Pow(1 - v, 1.35f)), lift);
            },
            (u, v) => Atlas.Band(u * 3, v),
            (_, _) => 0.88f
        );

    void Lock(
        (float Azimuth, float Polar) root,
        (float Azimuth, float Polar) middle,
        (float Azimuth, float Polar) tip,
        float width,
        float lift
    )
    {
        // Measured from the head's centre, the crest also points outwards, so it serves below as
        // the direction that lays the flattened lock against the scalp.
        var crest = body.Scalp(middle.Azimuth, middle.Polar, lift);
        Vector4[] path =
        [
            new(body.Scalp(root.Azimuth, root.Polar, lift * 0.3f), width * 0.55f),
            new(crest, width),
            new(body.Scalp(tip.Azimuth, tip.Polar, lift * 0.5f), 0),
        ];
        clay.Tube(path, crest, Atlas.Band, sides: 8, ringsPerKey: 4, flatten: 0.5f, shade: LockShade);
    }

    /// <summary>
    /// Full brightness within 0.1 of the middle of the strip, falling to 0.7 from 0.3 outwards, so
    /// that neighbouring locks stand apart.
    /// </summary>
    static float LockShade(float u, float v) => float.Lerp(1, 0.7f, Spline.Ramp(0.1f, 0.3f, MathF.Abs(u - 0.5f)));
}
