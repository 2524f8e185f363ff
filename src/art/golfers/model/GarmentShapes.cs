/*
 * Models shirts, leg wear and shoes as surfaces wrapped around a Physique. The public methods set
 * a frame and bone weights with In, then lay surfaces whose u runs around the body and v along it;
 * tables of rings give the shapes, and Spline.Along reads between the rings. In and Gloss act on
 * what is laid after them, so the order of calls is part of the result. Trims such as cuffs and
 * belt begin and end in narrower rings, which hide their edges.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Shirts, trousers, capri, shorts, skirts and shoes.</summary>
internal static class GarmentShapes
{
    const int Capri = 0,
        Shorts = 1;

    // Height, half width, half depth and backward shift.
    static readonly Vector4[] Trousers =
    [
        new(1.01f, 0.142f, 0.106f, 0),
        new(0.94f, 0.127f, 0.117f, 0.008f),
        new(0.86f, 0.093f, 0.11f, 0.01f),
        new(0.74f, 0.084f, 0.092f, 0),
        new(0.6f, 0.073f, 0.079f, 0),
        new(0.48f, 0.065f, 0.07f, 0),
        new(0.36f, 0.063f, 0.068f, 0.005f),
        new(0.22f, 0.053f, 0.058f, 0.002f),
        new(0.112f, 0.052f, 0.06f, -0.002f),
    ];
    /// <summary>
    /// Must stand above the two tables that spread it, because static fields are initialised in the
    /// order in which they are written.
    /// </summary>
    static readonly Vector4[] HerHips =
    [
        new(1.01f, 0.124f, 0.093f, 0),
        new(0.94f, 0.12f, 0.109f, 0.01f),
        new(0.86f, 0.089f, 0.104f, 0.012f),
    ];
    static readonly Vector4[] CapriShape =
    [
        .. HerHips,
        new(0.73f, 0.077f, 0.085f, 0),
        new(0.59f, 0.063f, 0.068f, 0),
        new(0.49f, 0.055f, 0.06f, 0),
        new(0.39f, 0.058f, 0.064f, 0.009f),
        new(0.3f, 0.051f, 0.056f, 0.007f),
    ];
    static readonly Vector4[] ShortsShape =
    [
        .. HerHips,
        new(0.78f, 0.083f, 0.092f, 0.003f),
        new(0.69f, 0.08f, 0.086f, 0),
    ];

    // Along the foot: z, half width and height.
    static readonly Vector4[] Last =
    [
        new(-0.07f, 0, 0.05f, 0),
        new(-0.058f, 0.035f, 0.1f, 0),
        new(-0.01f, 0.046f, 0.116f, 0),
        new(0.05f, 0.049f, 0.1f, 0),
        new(0.115f, 0.054f, 0.068f, 0),
        new(0.172f, 0.041f, 0.054f, 0),
        new(0.195f, 0, 0.028f, 0),
    ];

    public static void Shirt(Sculptor clay, Physique body)
    {
        clay.In(Skeleton.Level, Physique.TorsoWeights);
        // Seven waves around the body, up to 2.8 mm high, slant with v. The ramp keeps them out of
        // the upper 62 per cent.
        float Folds(float u, float v) => 0.0028f * Spline.Ramp(0.62f, 0.88f, v) * MathF.Sin(u * MathF.Tau * 7 + v * 14);
        float Shade(float u, float v) =>
            1
            - 0.3f * Spline.Bump(0.25f, 0.06f, MathF.Abs(u - 0.5f)) * Spline.Bump(0.48f, 0.16f, v)
            - 0.25f * Spline.Ramp(0.88f, 1, v)
            - 0.3f * Spline.Ramp(0.14f, 0.04f, v);
        // The texture goes by true height instead of v, so that hoops stay level where the rings
        // do not. The neckline maps to the top of the panel and a height of 1 to its bottom.
        Vector2 ByHeight(float u, float v) =>
            Atlas.Panel(u, (body.Neckline - body.Torso(u, v).Y) / (body.Neckline - 1));
        clay.Surface(28, 18, (u, v) => body.Torso(u, v, Folds(u, v)), ByHeight, Shade);
        Collar(clay, body);
        foreach (var side in Side.Both)
            Sleeve(clay, body, side);
    }

    public static void Pants(Sculptor clay, Physique body, int type)
    {
        // A man's type is ignored, as it is in ClothPainter.Pants.
        if (!body.Female)
            Legs(clay, body, Trousers, cuffed: false);
        else if (type is Capri or Shorts)
            Legs(clay, body, type == Capri ? CapriShape : ShortsShape, cuffed: true);
        else
            Skirt(clay, body);
        Belt(clay, body);
    }

    public static void Shoes(Sculptor clay, Physique body)
    {
        float size = body.Female ? 0.9f : 1;
        foreach (var side in Side.Both)
        {
            var foot = body.Rest[side.Foot];
            // Moves the origin from the ankle down to the ground, from which the heights in Last
            // are counted.
            clay.In(foot with { Position = foot.At(0, -Skeleton.AnkleHeight, 0) }, side.Foot);
            clay.Gloss = 0.35f;
            clay.Surface(14, 18, (u, v) => Upper(u, v) * size, Atlas.Panel);
            clay.Gloss = 0.05f;
            clay.Surface(12, 12, (u, v) => Sole(u, v) * size, Atlas.Of(Swatch.Accent));
            for (int lace = 0; lace < 3; lace++)
                clay.Ball(
                    Upper(0.5f, 0.5f + lace * 0.05f) * size,
                    new(0.024f, 0.0045f, 0.005f),
                    Atlas.Of(Swatch.White),
                    6
                );
            // Men's trousers reach down to 0.112 and would cover most of a sock; her capri ends at
            // 0.3.
            if (!body.Female)
                continue;
            // Back to body coordinates, in which Leg works, and to weights that let the sock bend
            // with the leg.
            clay.In(Skeleton.Level, point => Physique.LegWeights(side, point));
            Vector4[] sock =
            [
                new(0.152f, 0.028f, 0.031f, 0),
                new(0.148f, 0.036f, 0.039f, 0),
                new(0.08f, 0.035f, 0.04f, 0),
            ];
            clay.Surface(12, 4, (u, v) => body.Leg(side, u, Spline.Along(sock, v)), Atlas.Of(Swatch.White));
        }
    }

    static Vector3 Upper(float u, float v)
    {
        var ring = Spline.Along(Last, v);
        var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
        // Holding the cosine at -0.05 flattens the underside and sinks it into the sole, whose top
        // is at 0.024. Where Last is 0.1 high, the upper reaches 0.018 + 0.086 = 0.104. The zero
        // widths at both ends of Last close heel and toe.
        return new(Sculptor.Squared(sin, 0.85f) * ring.Y, 0.018f + MathF.Max(cos, -0.05f) * (ring.Z - 0.014f), ring.X);
    }

    static Vector3 Sole(float u, float v)
    {
        var ring = Spline.Along(Last, v);
        var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
        // Clamping squares the section into a slab from y 0 to 0.024, a little wider and longer
        // than the upper.
        return new(
            Math.Clamp(sin * 1.5f, -1, 1) * ring.Y * 1.08f,
            0.012f + Math.Clamp(cos * 2, -1, 1) * 0.012f,
            ring.X * 1.03f
        );
    }

    static void Collar(Sculptor clay, Physique body)
    {
        Vector3 Fold(float u, float v)
        {
            // Angle 0 is the front, where a gap of 0.32 radians stays open.
            float angle = float.Lerp(0.16f, MathF.Tau - 0.16f, u);
            float front = Spline.Ramp(1.5f, 0.15f, MathF.Min(angle, MathF.Tau - angle));
            // The first quarter is the inside, which rises from the neck to the fold.
            float down = MathF.Max(0, v - 0.25f) / 0.75f,
                inside = MathF.Max(0, 0.25f - v) * 4;
            // Spreads the collar's points: the edge that starts at 0.16 moves out to 0.52 at the
            // bottom, and its twin does the same the other way.
            angle += down * front * 0.36f * MathF.Sign(0.5f - u);
            float radius =
                body.NeckRadius
                + 0.01f
                - inside * 0.012f
                + down * (0.03f + front * 0.018f)
                + MathF.Sin(down * MathF.PI) * 0.006f;
            float height =
                body.Neckline + 0.026f - front * 0.034f - inside * 0.012f - down * down * (0.042f + front * 0.016f);
            return new(
                MathF.Sin(angle) * radius * 1.08f,
                height,
                MathF.Cos(angle) * radius + front * (0.008f + down * 0.018f)
            );
        }
        // With 4 steps along v one ring falls on 0.25, where the cloth folds. A count that is no
        // multiple of 4 would cut that corner.
        clay.Surface(22, 4, Fold, Atlas.Of(Swatch.Second));
        foreach (float v in new[] { 0.25f, 0.32f })
            clay.Ball(body.Torso(0.5f, v, 0.001f), new(0.0062f, 0.0062f, 0.004f), Atlas.Of(Swatch.White), 6);
    }

    static void Sleeve(Sculptor clay, Physique body, Side side)
    {
        float end = body.Female ? 0.44f : 0.58f;
        var chest = body.Rest[Bone.Chest];
        var shoulder = body.Arm(side, 0.14f, 0.063f);
        // Starts the sleeve well inside the chest, so that no gap opens between it and the shirt.
        var collarbone = new Vector4(chest.At(side.Sign * 0.045f, 0.15f, -0.004f), 0.05f * body.Slim);
        var cap = Vector4.Lerp(collarbone, body.Arm(side, 0, 0.068f), 0.74f) + new Vector4(0, 0.002f, 0, 0);
        clay.In(Skeleton.Level, point => body.ArmWeights(side, point));
        clay.Tube(
            [collarbone, cap, shoulder, body.Arm(side, end * 0.7f, 0.061f), body.Arm(side, end, 0.057f)],
            Vector3.UnitZ,
            Atlas.Band,
            sides: 14,
            ringsPerKey: 3
        );
        // The first and last rings are narrower than the sleeve, so neither rim of the cuff shows
        // from outside.
        Vector4[] cuff =
        [
            body.Arm(side, end - 0.03f, 0.055f),
            body.Arm(side, end - 0.02f, 0.0605f),
            body.Arm(side, end + 0.05f, 0.059f),
            body.Arm(side, end + 0.056f, 0.045f),
        ];
        clay.Tube(cuff, Vector3.UnitZ, Atlas.Of(Swatch.Second), sides: 14, ringsPerKey: 1);
    }

    static void Legs(Sculptor clay, Physique body, Vector4[] rings, bool cuffed)
    {
        foreach (var side in Side.Both)
        {
            Vector3 Cloth(float u, float v)
            {
                var ring = Spline.Along(rings, v);
                // Creases gather around the heights 0.48 and 0.16 and widen the two radii, not the
                // height. Shorts end at 0.69, well above both.
                float creases =
                    (Spline.Bump(0.48f, 0.06f, ring.X) + Spline.Bump(0.16f, 0.06f, ring.X))
                    * 0.0022f
                    * MathF.Sin(ring.X * 75 + 3 * MathF.Sin(u * MathF.Tau));
                return body.Leg(side, u, ring + new Vector4(0, creases, creases, 0));
            }
            float Shade(float u, float v) =>
                1
                - 0.32f
                    * Spline.Ramp(0.24f, 0.45f, MathF.Abs(u - 0.5f))
                    * Spline.Bump(0.78f, 0.2f, Spline.Along(rings, v).X);
            clay.In(Skeleton.Level, point => Physique.LegWeights(side, point));
            // The texture goes by height below the waist, with 0.9 for the whole panel, so a
            // pattern keeps its size and shorter legs use just the upper part.
            clay.Surface(
                18,
                (rings.Length - 1) * 3,
                Cloth,
                (u, v) => Atlas.Panel(u, (Physique.Waist - Spline.Along(rings, v).X) / 0.9f),
                Shade
            );
            var hem = rings[^1];
            float turnUp = cuffed ? 0.026f : 0.004f;
            // The cuff is built on the last ring, so it follows whichever table is passed. It
            // bulges 3 to 4 mm, then turns 30 mm inward to hide the hollow leg.
            Vector4[] cuff =
            [
                hem + new Vector4(turnUp + 0.003f, 0, 0, 0),
                hem + new Vector4(turnUp, 0.004f, 0.004f, 0),
                hem + new Vector4(-0.002f, 0.003f, 0.003f, 0),
                hem + new Vector4(-0.003f, -0.03f, -0.03f, 0),
            ];
            clay.Surface(
                18,
                3,
                (u, v) => body.Leg(side, u, Spline.Along(cuff, v)),
                Atlas.Of(cuffed ? Swatch.Second : Swatch.Main)
            );
        }
    }

    static void Skirt(Sculptor clay, Physique body)
    {
        const float Length = 0.3f;
        // The column counts below depend on this: 4 columns per pleat catch crest, middle and
        // trough, and 2 on the underside still meet each crest and trough.
        const int Pleats = 16;
        static float Pleat(float u) => MathF.Cos(u * MathF.Tau * Pleats);
        // The exponent below 1 makes the skirt flare early: halfway down it has 0.62 of its
        // spread. Pleats grow from nothing at the waist to 3.5 per cent at the hem.
        Vector3 Cloth(float u, float v)
        {
            var radii =
                Vector2.Lerp(body.WaistRadii, new(0.215f, 0.168f), MathF.Pow(v, 0.68f)) * (1 + 0.035f * v * Pleat(u));
            var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
            return new(sin * radii.X, Physique.Waist - 0.008f - v * Length, cos * radii.Y - 0.008f * v);
        }
        clay.In(Skeleton.Level, point =>
        {
            // The waist stays with the pelvis while the hem follows the thighs by up to 0.88. The
            // split between the legs is gradual: on the centre line each gets 0.44.
            float onLegs = 0.88f * Spline.Ramp(0.98f, 0.76f, point.Y),
                right = Spline.Ramp(-0.13f, 0.13f, point.X);
            return new(Bone.Pelvis, Bone.LeftThigh, onLegs * (1 - right), Bone.RightThigh, onLegs * right);
        });
        clay.Surface(Pleats * 4, 6, Cloth, (u, v) => Atlas.Panel(u, v), (u, v) => 1 - 0.1f * v * (1 - Pleat(u)));
        // A dark cone from the hem up to the height 0.84 closes the skirt from below.
        clay.Surface(
            Pleats * 2,
            1,
            (u, v) => Vector3.Lerp(Cloth(u, 1), new(0, 0.84f, 0), v),
            Atlas.Of(Swatch.Shaded),
            (_, _) => 0.5f
        );
    }

    static void Belt(Sculptor clay, Physique body)
    {
        // Each ring gives a height and an outward offset from the waist. The first and last lie
        // inside the waist radii, which hides the strap's edges.
        Vector4[] strap =
        [
            new(0.024f, -0.012f, 0, 0),
            new(0.021f, 0.007f, 0, 0),
            new(-0.011f, 0.011f, 0, 0),
            new(-0.014f, -0.004f, 0, 0),
        ];
        clay.In(Skeleton.Level, Bone.Pelvis);
        clay.Gloss = 0.25f;
        clay.Surface(
            28,
            3,
            (u, v) =>
            {
                var edge = Spline.Along(strap, v);
                var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
                return new(
                    Sculptor.Squared(sin, 0.92f) * (body.WaistRadii.X + edge.Y),
                    Physique.Waist + edge.X,
                    Sculptor.Squared(cos, 0.92f) * (body.WaistRadii.Y + edge.Y)
                );
            },
            Atlas.Of(Swatch.Second)
        );
        clay.Gloss = 0.9f;
        // The buckle reaches 5 mm beyond the strap: 0.01 + 0.006 against 0.011.
        clay.Ball(
            new(0, Physique.Waist + 0.005f, body.WaistRadii.Y + 0.01f),
            new(0.026f, 0.019f, 0.006f),
            Atlas.Of(Swatch.Gold),
            12,
            squareness: 0.5f
        );
    }
}
