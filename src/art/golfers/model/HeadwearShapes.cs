/*
 * Sculpts what a golfer wears on the head, with one entry method for each kind and a type number
 * that picks the design. Each entry method first sets the clay's frame on the head bone, then adds
 * surfaces, tubes and balls in that frame. Cap also lays the hair that shows beneath it, while the
 * other kinds add no hair. In tube keys the first three numbers are a position and the fourth is
 * the radius; the keys of Hat are profiles instead.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Caps, hats, sunglasses, masks and ear-muffs, around the head's centre.</summary>
internal static class HeadwearShapes
{
    /// <summary>
    /// Types without a constant take the last branch of their method: 1 for caps and ear-muffs, 0
    /// for sunglasses and 2 for masks. A number out of range gets that design too, rather than an
    /// error.
    /// </summary>
    const int BaseballCap = 0;
    const int Aviators = 1,
        Visor = 2;
    const int Panda = 0,
        Fox = 1;
    const int Furry = 0;

    public static void Cap(Sculptor clay, Physique body, int type)
    {
        // Hair goes first because it sets its own frame, gloss and, for a tail, bone weights; the
        // lines below replace all of them. The tail hangs lower under the hat to clear its brim.
        new HairShapes(clay, body).UnderHeadwear(tailDrop: type == BaseballCap ? 0.03f : 0.075f);
        // Moves the origin up to the headwear's lower edge and tilts it, so heights in PeakedCap
        // and Hat count from that edge, not from the head's centre.
        clay.In(new(body.Head.At(0, 0.056f, -0.004f), Quaternion.Euler(-12, 0, 0)), Bone.Head);
        clay.Gloss = 0.08f;
        if (type == BaseballCap)
            PeakedCap(clay);
        else
            Hat(clay);
    }

    public static void Sunglasses(Sculptor clay, Physique body, int type)
    {
        clay.In(body.Head, Bone.Head);
        clay.Gloss = 0.9f;
        // Bends the glasses round the face: depth is 0.147 at the nose and about 0.136 at x =
        // 0.056, the middle of a lens.
        static Vector3 OnFace(float x, float y) => new(x, y - 0.004f, 0.147f - 3.5f * x * x);
        float rim = type == Aviators ? 0.0028f : 0.0052f;
        foreach (var side in Side.Both)
        {
            // Here u runs round the lens from its top and v from the centre to the edge. Positive
            // edge.X is outwards on both sides, since the sign is applied last, so one outline
            // serves for both lenses.
            Vector3 Lens(float u, float v)
            {
                var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                // Aviators reach 0.026 up but 0.04 down, and their lower part shifts outwards. The
                // visor's half width equals the 0.056 offset of the lens, so its two halves meet
                // at the nose.
                var edge = type switch
                {
                    Aviators => new Vector2(
                        sin * 0.042f - MathF.Min(0, cos) * 0.008f,
                        cos > 0 ? Sculptor.Squared(cos, 0.6f) * 0.026f : cos * 0.04f
                    ),
                    Visor => new Vector2(
                        Sculptor.Squared(sin, 0.45f) * 0.056f,
                        Sculptor.Squared(cos, 0.55f) * (cos > 0 ? 0.028f : 0.028f + 0.008f * sin)
                    ),
                    _ => new Vector2(
                        Sculptor.Squared(sin, 0.6f) * (0.04f + 0.004f * cos),
                        Sculptor.Squared(cos, 0.6f) * 0.03f
                    ),
                };
                // The bulge of 0.005 fades to nothing at v = 1, which keeps the edge on the face
                // curve where the rim is laid.
                return OnFace(side.Sign * (0.056f + edge.X * v), edge.Y * v) + Vector3.UnitZ * 0.005f * (1 - v * v);
            }
            // Texture coordinates come from the position on the face, not from u and v, so a
            // pattern runs on from one lens to the other.
            clay.Surface(20, 3, Lens, (u, v) => Atlas.Panel(0.5f + Lens(u, v).X * 4, 0.45f - Lens(u, v).Y * 12));
            // Keys 0 and 20 are the same point, which closes the rim.
            clay.Tube(
                [.. Enumerable.Range(0, 21).Select(i => new Vector4(Lens(i / 20f, 1), rim))],
                Vector3.UnitZ,
                Atlas.Of(Swatch.Main),
                sides: 6,
                ringsPerKey: 1
            );
            // Starts on the lens edge itself, a little above its outermost point, so the arm meets
            // the rim whatever the outline.
            Vector4[] temple =
            [
                new(Lens(0.19f, 1), rim),
                new(side.Sign * 0.127f, 0.014f, 0.07f, rim),
                new(side.Sign * 0.136f, 0.013f, 0, rim),
                new(side.Sign * 0.128f, -0.004f, -0.03f, rim / 2),
            ];
            clay.Tube(temple, Vector3.UnitY, Atlas.Of(Swatch.Main), sides: 6, flatten: 1.5f);
        }
        clay.Tube(
            [new(OnFace(-0.02f, 0.012f), rim), new(OnFace(0, 0.016f), rim), new(OnFace(0.02f, 0.012f), rim)],
            Vector3.UnitZ,
            Atlas.Of(Swatch.Main),
            sides: 6
        );
    }

    /// <summary>A mascot's head that covers the whole of the golfer's.</summary>
    public static void Mask(Sculptor clay, Physique body, int type)
    {
        clay.In(body.Head, Bone.Head);
        float snout =
            type == Fox ? 0.062f
            : type == Panda ? 0.03f
            : 0.008f;
        // An ellipsoid larger than the skull, widened at the cheeks. The snout pushes points
        // forwards only where they face the front and lie near x = 0, y = -0.045, so the back of
        // the mask keeps its shape.
        Vector3 Shell(float u, float v)
        {
            var direction = Sculptor.Direction(Sculptor.Around(u), v * MathF.PI);
            var point = direction * new Vector3(0.18f + 0.018f * Spline.Bump(-0.3f, 0.4f, direction.Y), 0.172f, 0.176f);
            return point
                + Vector3.UnitZ
                    * (
                        0.008f
                        + snout
                            * MathF.Max(0, direction.Z)
                            * Spline.Bump(0, 0.06f, point.X)
                            * Spline.Bump(-0.045f, 0.05f, point.Y)
                    );
        }
        clay.Surface(36, 22, Shell, (u, v) => Atlas.Panel(u, v));
        foreach (var side in Side.Both)
            MaskEar(clay, side.Sign, type);
        // Set after the shell and ears, for the shiny nose alone.
        clay.Gloss = 0.8f;
        // Adding the snout length keeps the nose at the tip of the muzzle: z is 0.206 for the
        // panda and 0.238 for the fox.
        if (type is Panda or Fox)
            clay.Ball(new(0, -0.034f, 0.176f + snout), new(0.024f, 0.016f, 0.015f), Atlas.Of(Swatch.Dark));
    }

    public static void EarMuffs(Sculptor clay, Physique body, int type)
    {
        clay.In(body.Head, Bone.Head);
        // Steps -4 to 4 of 0.39 radians make about a quarter turn each way, so the band ends at x
        // = ±0.168, close to ear height, and peaks at 0.19.
        Vector4 Arch(int step) =>
            new(MathF.Sin(step * 0.39f) * 0.168f, MathF.Cos(step * 0.39f) * 0.196f - 0.006f, 0.002f, 0.015f);
        clay.Tube(
            [.. Enumerable.Range(-4, 9).Select(Arch)],
            Vector3.UnitZ,
            Atlas.Of(Swatch.Second),
            sides: 8,
            flatten: 1.3f
        );
        foreach (var side in Side.Both)
        {
            var ear = new Vector3(side.Sign * 0.156f, -0.018f, 0);
            if (type == Furry)
            {
                // Seven whole waves round make the ends of the surface meet, and the second sine
                // is zero at both poles, so the fur closes there too.
                float Tuft(float u, float v) => MathF.Sin(u * MathF.Tau * 7 + v * 9) * MathF.Sin(v * MathF.PI * 7);
                clay.Surface(
                    28,
                    14,
                    (u, v) =>
                        ear
                        + Sculptor.Direction(Sculptor.Around(u), v * MathF.PI)
                            * new Vector3(0.046f, 0.06f, 0.06f)
                            * (1 + 0.06f * Tuft(u, v)),
                    Atlas.Of(Swatch.Main)
                );
                continue;
            }
            clay.Gloss = 0.6f;
            // The three pieces shrink in outline as they step outwards, so the edge of each shows
            // around the next.
            clay.Ball(ear, new(0.026f, 0.06f, 0.052f), Atlas.Of(Swatch.Second), 14, squareness: 0.8f);
            clay.Ball(
                ear + new Vector3(side.Sign * 0.02f, 0, 0),
                new(0.026f, 0.051f, 0.044f),
                Atlas.Of(Swatch.Main),
                14,
                squareness: 0.8f
            );
            clay.Ball(ear + new Vector3(side.Sign * 0.042f, 0, 0), new(0.007f, 0.02f, 0.02f), Atlas.Of(Swatch.Accent));
        }
    }

    static void MaskEar(Sculptor clay, float sign, int type)
    {
        if (type == Panda)
        {
            clay.Ball(new(sign * 0.128f, 0.142f, -0.005f), new(0.058f, 0.058f, 0.03f), Atlas.Of(Swatch.Second), 14);
            return;
        }
        if (type == Fox)
        {
            Vector4[] ear =
            [
                new(sign * 0.085f, 0.11f, 0, 0.06f),
                new(sign * 0.12f, 0.19f, 0, 0.047f),
                new(sign * 0.148f, 0.27f, 0, 0),
            ];
            clay.Tube(ear, Vector3.UnitZ, Atlas.Of(Swatch.Main), sides: 12, ringsPerKey: 3, flatten: 0.5f);
            // The inner ear reuses the outer keys, slightly shrunk, with 0.6 of the radius and
            // moved 0.016 forwards so that it shows at the front. Changes to the outer ear carry
            // over to it.
            clay.Tube(
                [.. ear.Select(key => key * new Vector4(0.96f, 0.94f, 1, 0.6f) + new Vector4(0, 0, 0.016f, 0))],
                Vector3.UnitZ,
                Atlas.Of(Swatch.Accent),
                ringsPerKey: 3,
                flatten: 0.5f
            );
            return;
        }
        // Bulging eyes on top of the head take the place of ears. Each smaller ball sits further
        // forwards, so the white and the pupil break through the one behind; the pupils turn in
        // slightly.
        var eye = new Vector3(sign * 0.088f, 0.14f, 0.075f);
        clay.Ball(eye, new(0.064f), Atlas.Of(Swatch.Main), 16);
        clay.Ball(eye + new Vector3(0, 0, 0.026f), new(0.048f), Atlas.Of(Swatch.White), 16);
        clay.Ball(
            eye + new Vector3(-sign * 0.004f, -0.002f, 0.063f),
            new(0.023f, 0.026f, 0.014f),
            Atlas.Of(Swatch.Dark),
            12
        );
    }

    static void PeakedCap(Sculptor clay)
    {
        const float Height = 0.116f;
        clay.Surface(
            30,
            8,
            (u, v) =>
            {
                var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
                // The power below 1 makes the dome fuller than an ellipse: halfway down it is 0.76
                // of the full width instead of 0.71.
                float spread = MathF.Pow(MathF.Sin(v * MathF.PI / 2), 0.78f);
                // At v = 1 the edge lies at height 0 in front and -0.024 behind, so the cap sits
                // lower at the nape.
                return new(
                    sin * spread * 0.139f,
                    MathF.Cos(v * MathF.PI / 2) * Height - 0.012f * v * v * (1 - cos),
                    cos * spread * (0.147f - 0.004f * cos)
                );
            },
            Atlas.Panel
        );
        clay.Ball(new(0, Height, 0), new(0.013f, 0.007f, 0.013f), Atlas.Of(Swatch.Second), 8);
        clay.Surface(
            10,
            16,
            (u, v) =>
            {
                // Here v sweeps across the forehead, 1.25 radians to either side, and u runs round
                // the thickness of the peak: out and back, upper face first.
                float angle = (v - 0.5f) * 2.5f,
                    x = MathF.Sin(angle) * 0.136f;
                // Reach is greatest at u = 0 and zero at u = 0.5, where the peak joins the cap. It
                // is 0.112 at the middle and almost nothing at the sides. Max keeps a negative
                // base out of Pow, which would return NaN.
                float peak =
                    (1 + MathF.Cos(u * MathF.Tau))
                    / 2
                    * 0.112f
                    * MathF.Pow(MathF.Max(0, MathF.Cos(angle * 1.25f)), 0.6f);
                // The height term lifts the middle of the peak slightly but turns negative beyond
                // x of about 0.047, which bends the sides down.
                return new(
                    x,
                    0.002f + MathF.Sin(u * MathF.Tau) * 0.005f + peak * (0.06f - x * x * 27),
                    MathF.Cos(angle) * 0.136f + peak
                );
            },
            Atlas.Of(Swatch.Second),
            (u, _) => u > 0.55f && u < 0.95f ? 0.7f : 1
        );
    }

    static void Hat(Sculptor clay)
    {
        // Radius and height, from the top outwards.
        static Vector3 Turned(Vector4[] profile, float u, float v)
        {
            // Along returns the radius in X and the height in Y. Depth is stretched by 1.05
            // because a head is longer than it is wide.
            var edge = Spline.Along(profile, v);
            var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
            return new(sin * edge.X, edge.Y, cos * edge.X * 1.05f);
        }
        Vector4[] crown =
        [
            new(0, 0.124f, 0, 0),
            new(0.1f, 0.12f, 0, 0),
            new(0.124f, 0.09f, 0, 0),
            new(0.132f, 0.045f, 0, 0),
            new(0.138f, 0, 0, 0),
        ];
        // Its top key lies inside the crown and the others just outside, so the ribbon's upper
        // edge has no gap.
        Vector4[] ribbon = [new(0.13f, 0.031f, 0, 0), new(0.138f, 0.028f, 0, 0), new(0.142f, 0, 0, 0)];
        // Runs out over the top to 0.208 and back underneath to 0.12. The rim is the middle key,
        // so v above 0.55 is the underside, which is shaded darker below.
        Vector4[] brim =
        [
            new(0.132f, 0.006f, 0, 0),
            new(0.175f, -0.006f, 0, 0),
            new(0.208f, -0.026f, 0, 0),
            new(0.174f, -0.017f, 0, 0),
            new(0.12f, -0.004f, 0, 0),
        ];
        clay.Surface(28, 8, (u, v) => Turned(crown, u, v), Atlas.Panel);
        clay.Surface(28, 2, (u, v) => Turned(ribbon, u, v), Atlas.Of(Swatch.Second));
        clay.Surface(28, 8, (u, v) => Turned(brim, u, v), Atlas.Of(Swatch.Main), (_, v) => v > 0.55f ? 0.65f : 1);
    }
}
