/*
 * Builds the leafy forms: broadleaf trees, columns and bushes. Each form lays out its crown as
 * lobes, where a Vector4 holds a centre in XYZ and a radius in W, and passes them to Dress. Dress
 * turns every lobe into a card in prop.Cards and, near the camera, has Sprigs scatter smaller
 * cards over it. Stems go into Solid as tubes.
 */
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

sealed partial class PlantModeller
{
    Vector3 CrownCentre => Vector3.UnitY * species.CrownHeight;

    void Broadleaf()
    {
        var halfDepth = species.CrownDepth / 2;
        // Half the geometric mean of the radius and the half depth, which is capped so that tall
        // crowns don't get huge lobes. Radius 4 and depth 6 give about 1.73.
        var lobeSize = MathF.Sqrt(species.Radius * MathF.Min(halfDepth, species.Radius * 1.2f)) * 0.5f;
        // Centres are pulled in by 0.8 of a lobe, so the foliage reaches only about 0.2 of a lobe
        // past the crown's radius.
        var spread = new Vector3(
            species.Radius - lobeSize * 0.8f,
            halfDepth - lobeSize * 0.8f,
            species.Radius - lobeSize * 0.8f
        );
        var count = ByDetail(13, 13, 9, 3);
        var lobes = new Vector4[count];
        for (var i = 0; i < count; i++)
        {
            // Fewer lobes are made larger to fill the same crown: 9 are scaled by 1.12 and 3 by
            // 1.6.
            var size = lobeSize * random.Between(0.88f, 1.12f) * ByDetail(100, 100, 112, 160) / 100;
            lobes[i] = At(
                CrownCentre + OnSphere(i, count, 1.75f) * spread * (detail == Detail.Distant ? 0.55f : 1),
                size
            );
        }
        if (detail != Detail.Distant)
            Trunk(lobes);
        Dress(lobes, 17);
    }

    void Column()
    {
        var count = ByDetail(10, 10, 7, 4);
        // The stem starts below the ground and ends at 2, just above the lowest lobe's centre at
        // 1.9, so leaves hide its end.
        Solid.Tube([Above(-0.4f, 0.26f), Above(2, 0.18f)], ByDetail(5, 3, 3, 3), 1, (_, _) => bark);
        // Lobes wind round the axis and shrink upwards to 0.36 of the radius. The power below 1
        // sets them closer together towards the top, where they are smaller. Dividing by count - 1
        // needs at least two lobes.
        Dress(
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => i / (count - 1f))
                    .Select(up =>
                        At(
                            Compass(Turn + up * 20) * 0.2f
                                + Vector3.UnitY * Mix(1.9f, species.Height - 0.6f, MathF.Pow(up, 0.82f)),
                            species.Radius * Mix(1, 0.36f, up * up) * (count < 5 ? 1.35f : 1)
                        )
                    ),
            ],
            14
        );
    }

    void Bush()
    {
        var count = ByDetail(5, 3, 1, 1);
        var size = species.Radius * (count == 1 ? 0.85f : 0.6f);
        // The first lobe's top touches the species' height. The others stand round it at half the
        // radius, centred so low that they sink into the ground.
        Dress(
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i =>
                        At(
                            i == 0
                                ? Vector3.UnitY * (species.Height - size)
                                : Compass(Turn + i * GoldenAngle) * species.Radius * 0.5f + Vector3.UnitY * size * 0.5f,
                            size
                        )
                    ),
            ],
            3
        );
    }

    void Trunk(Vector4[] lobes)
    {
        var girth = species.Radius * 0.085f;
        // With height 12 and crown depth 6 the fork is 5.1 up, and 0.25 to the side so that the
        // trunk bends.
        var fork = Compass(Turn) * 0.25f + Vector3.UnitY * (species.Height - species.CrownDepth) * 0.85f;
        Solid.Tube(
            [
                Above(-0.6f, girth * 1.8f),
                Above(0.6f, girth * 1.1f),
                At(fork, girth * 0.9f),
                At(CrownCentre, girth * 0.4f),
            ],
            ByDetail(7, 4, 3),
            ByDetail(6, 2, 1),
            (_, along) => bark * Mix(1.05f, 0.6f, along)
        );
        // OnSphere runs from top to bottom, so the last lobes are the lowest, and limbs reach
        // those. W becomes the limb's thickness at its tip in place of the lobe's radius.
        foreach (var lobe in lobes.TakeLast(ByDetail(4, 0, 0)))
            Solid.Tube(
                [
                    At(fork * 0.8f, girth * 0.6f),
                    At(Vector3.Lerp(fork, lobe.AsVector3(), 0.55f) - Vector3.UnitY * 0.3f, girth * 0.42f),
                    lobe with
                    {
                        W = 0.08f,
                    },
                ],
                4,
                2,
                (_, _) => bark * 0.75f
            );
    }

    /// <summary>Each lobe is one picture of a leafy bough. Near the camera, loose sprigs give it depth.</summary>
    void Dress(Vector4[] lobes, int sprigs)
    {
        foreach (var lobe in lobes)
        {
            var centre = lobe.AsVector3();
            var normal = Vector3.Normalize((centre - CrownCentre).Normalized * 0.75f + Vector3.UnitY * 0.6f);
            // Near the camera the bough is darker and smaller, as the brighter sprigs in front of
            // it fill out the outline.
            var tone = ToneAt(centre) - (IsNear ? 0.14f : 0);
            prop.Cards.Add(
                new LeafCard(
                    Foliage.Bough,
                    centre,
                    normal,
                    lobe.W * (IsNear ? 1 : 1.2f),
                    random.Between(-0.3f, 0.3f),
                    Leaf(tone + 0.38f),
                    Leaf(tone - 0.3f)
                )
            );
            if (IsNear)
                Sprigs(lobe, lobes, sprigs);
        }
    }

    void Sprigs(Vector4 lobe, Vector4[] lobes, int count)
    {
        // Seeding from the lobe's height gives the same sprigs each time and draws nothing from
        // the shared random, so sprigs don't alter later draws.
        var scatter = new Random((int)(lobe.Y * 1000));
        for (var i = 0; i < count; i++)
        {
            var outward = Quaternion.AngleAxis(lobe.Y * 300, Vector3.UnitY) * OnSphere(i, count, 1.7f);
            var point = lobe.AsVector3() + outward * lobe.W * scatter.Between(0.72f, 0.9f);
            // Skips sprigs buried in a neighbouring lobe. The lobe itself is left out, as its own
            // sprigs can lie at 0.72 of its radius and would fail the test.
            if (lobes.Any(other => other != lobe && Vector3.Distance(point, other.AsVector3()) < other.W * 0.75f))
                continue;
            var tone = ToneAt(point) + outward.Y * 0.24f + scatter.Between(-0.02f, 0.12f);
            var normal = Vector3.Normalize(
                outward * 0.6f + (point - CrownCentre).Normalized * 0.6f + Vector3.UnitY * 0.25f
            );
            prop.Cards.Add(
                new LeafCard(
                    Foliage.Sprig,
                    point,
                    normal,
                    lobe.W * 0.5f,
                    scatter.Between(-0.6f, 0.6f),
                    Leaf(tone + 0.1f),
                    Leaf(tone - 0.08f)
                )
            );
        }
    }

    /// <summary>
    /// Runs from 0.16 at the crown's foot to 0.76 at its top, so CrownDepth must not be zero.
    /// </summary>
    float ToneAt(Vector3 point) => 0.46f + (point.Y - species.CrownHeight) / species.CrownDepth * 0.6f;

    Vector3 Leaf(float tone) => Mix(dark, light, Math.Clamp(tone, 0, 1.08f));

    /// <summary>Points spread evenly from the top of a sphere down through <paramref name="depth"/> of its 2 units.</summary>
    Vector3 OnSphere(int index, int count, float depth)
    {
        // For 13 points and a depth of 1.75, heights go from 0.96 to -0.66, leaving the underside
        // open. A depth of at most 2 keeps the square root real.
        var height = 1 - depth * (index + 0.3f) / count;
        return Compass(Turn + index * GoldenAngle) * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
    }
}
