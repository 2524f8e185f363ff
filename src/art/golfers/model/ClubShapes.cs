/*
 * Builds the mesh of a club from tubes, balls and bent surfaces on a Sculptor. Club lays the shaft
 * first, then sets a frame that leans by the stance's angle and adds one of three kinds of head,
 * so the lean turns the head and leaves the shaft on y. The texture areas rely on
 * ClothPainter.Club, where the band is plain steel and the panel carries the club's colours.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Clubs one metre from heel to upper hand, with the shaft along y, the toe along z and the face towards -x.</summary>
internal static class ClubShapes
{
    public static void Club(Sculptor clay, ClubShape shape)
    {
        Shaft(clay);
        // Relies on the order of ClubShape: up to LongIron the drive, up to SandWedge the chip,
        // then both putters.
        var stance =
            shape <= ClubShape.LongIron ? Stance.Drive
            : shape <= ClubShape.SandWedge ? Stance.FullChip
            : Stance.Putt;
        clay.In(new(Vector3.Zero, Quaternion.Euler(stance.LeanDegrees, 0, 0)), Bone.Club);
        switch (shape)
        {
            case ClubShape.Driver:
                WoodHead(clay, new(0.066f, 0.036f, 0.074f));
                break;
            case ClubShape.Wood:
                WoodHead(clay, new(0.05f, 0.026f, 0.066f));
                break;
            case ClubShape.LongIron:
                IronHead(clay, loft: 18, height: 0.058f);
                break;
            case ClubShape.ShortIron:
                IronHead(clay, loft: 30, height: 0.072f);
                break;
            case ClubShape.Wedge:
                IronHead(clay, loft: 40, height: 0.08f);
                break;
            case ClubShape.SandWedge:
                IronHead(clay, loft: 48, height: 0.088f);
                break;
            default:
                PutterHead(clay, shape == ClubShape.MalletPutter);
                break;
        }
    }

    static void Shaft(Sculptor clay)
    {
        void Length(Swatch swatch, params (float Y, float Radius)[] keys) =>
            clay.Tube(
                [.. keys.Select(key => new Vector4(0, key.Y, 0, key.Radius))],
                Vector3.UnitZ,
                Atlas.Of(swatch),
                sides: 8,
                ringsPerKey: 1
            );
        Length(Swatch.Dark, (1.07f, 0.016f), (0.78f, 0.012f));
        clay.Ball(new(0, 1.07f, 0), new(0.0165f, 0.008f, 0.0165f), Atlas.Of(Swatch.Main), 8);
        // Set after the grip, so that the grip does not get this shine.
        clay.Gloss = 0.9f;
        Length(Swatch.Main, (0.78f, 0.01f), (0.64f, 0.0095f));
        Length(Swatch.Steel, (0.64f, 0.009f), (0, 0.0068f));
        // Wide enough to enclose the steel: 0.008 against about 0.0071 at y = 0.1.
        Length(Swatch.Dark, (0.1f, 0.008f), (0, 0.0125f));
    }

    static void WoodHead(Sculptor clay, Vector3 radii)
    {
        // Puts the sole at y -0.016 and, together with the clamp at -0.6 below, the flattened face
        // at x = 0.
        var centre = new Vector3(radii.X * 0.6f, radii.Y - 0.016f, Stance.HeelToSweetSpot);
        Vector3 Shell(float u, float v)
        {
            var round = Sculptor.Direction(Sculptor.Around(u), v * MathF.PI);
            return centre
                + radii
                    * new Vector3(
                        MathF.Max(round.X, -0.6f),
                        Sculptor.Squared(round.Y, 0.85f) * (1 - 0.18f * round.X),
                        round.Z
                    );
        }
        clay.Surface(20, 12, Shell, Atlas.Panel);
        // The plate juts 3 mm out of the face and takes its steel from the band.
        clay.Ball(centre with { X = 0.001f }, new(0.004f, radii.Y * 0.84f, radii.Z * 0.78f), Atlas.Band, 12);
    }

    static void IronHead(Sculptor clay, float loft, float height)
    {
        var lean = Quaternion.Euler(0, 0, -loft);
        Vector3 Blade(float u, float v)
        {
            var round = Sculptor.Direction(Sculptor.Around(u), v * MathF.PI);
            float toe = (Sculptor.Squared(round.Z, 0.55f) + 1) / 2,
                top = (Sculptor.Squared(round.Y, 0.55f) + 1) / 2;
            // Both toe and top run from 0 to 1. The blade gets thinner towards its top, and rises
            // from 0.45 of the height at the heel to 1.1 at the toe, so a long iron's toe is 0.058
            // * 1.1 = 0.064 high.
            var point = new Vector3(
                Sculptor.Squared(round.X, 0.5f) * float.Lerp(0.012f, 0.005f, top),
                top * height * float.Lerp(0.45f, 1.1f, toe),
                toe * 0.135f - 0.012f
            );
            // Leaning comes before the shift, so the blade turns about its sole.
            return lean * point + new Vector3(0.004f, -0.016f, 0);
        }
        clay.Surface(16, 10, Blade, Atlas.Band);
        // This inlay on the back takes the same lean and shift as the blade, or it would come away
        // from it.
        clay.Ball(
            lean * new Vector3(0.007f, height * 0.42f, 0.066f) + new Vector3(0.004f, -0.016f, 0),
            new(0.006f, height * 0.22f, 0.04f),
            Atlas.Of(Swatch.Main),
            10,
            lean,
            0.6f
        );
    }

    static void PutterHead(Sculptor clay, bool mallet)
    {
        // Centre and radius are both 0.017 in x, which puts the face at x = 0.
        clay.Ball(
            new(0.017f, 0.002f, Stance.HeelToSweetSpot),
            new(0.017f, 0.022f, 0.088f),
            Atlas.Of(Swatch.Steel),
            16,
            squareness: 0.35f
        );
        clay.Ball(
            new(mallet ? 0.052f : 0.036f, -0.003f, Stance.HeelToSweetSpot),
            new(mallet ? 0.05f : 0.022f, 0.016f, 0.078f),
            Atlas.Of(Swatch.Main),
            16,
            squareness: mallet ? 0.75f : 0.4f
        );
        // Centred on the top of the body, -0.003 + 0.016 = 0.013, so that half its thickness
        // shows.
        clay.Ball(
            new(mallet ? 0.06f : 0.042f, 0.013f, Stance.HeelToSweetSpot),
            new(mallet ? 0.03f : 0.012f, 0.003f, 0.006f),
            Atlas.Of(Swatch.Second),
            8,
            squareness: 0.4f
        );
    }
}
