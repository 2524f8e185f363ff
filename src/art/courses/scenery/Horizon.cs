/*
 * Builds the distant backdrop as meshes around the middle of the ground: a ring of hills from 1000
 * to 2300 metres out, and cloud cards at 3600. Mountains runs Sector for sixteen slices in
 * parallel; Sector takes its points from Corner, which gets the height from Shape, and bakes
 * Paint's colours and the daylight into the vertices. Neighbouring slices meet because Corner goes
 * by column and ring, not by slice. The plan's seed drives the clouds and shifts the noise.
 */
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>The ring of mountains and the clouds above it.</summary>
sealed class Horizon(Ground ground, Daylight light)
{
    const int Sectors = 16,
        SectorColumns = 17,
        Rings = 16;
    const float InnerRadius = 1000,
        OuterRadius = 2300,
        CloudDistance = 3600;

    readonly Vector2 centre = ground.Origin + ground.Size / 2;
    /// <summary>
    /// Shifts the noise from hole to hole: seed 20 gives (7, 6), and the pair repeats after 91
    /// seeds.
    /// </summary>
    readonly Vector2 drift = new(ground.Plan.Seed % 13, ground.Plan.Seed % 7);

    CourseTheme Theme => ground.Theme;

    public IEnumerable<Mesh> Mountains() =>
        Enumerable.Range(0, Sectors).AsParallel().AsOrdered().Select(Sector).ToList();

    public Mesh Clouds()
    {
        const int Count = 54;
        var (mesh, random) = (new MeshBuilder(), new Random(ground.Plan.Seed));
        for (var i = 0; i < Count; i++)
        {
            var heading = (i + random.Between(-0.3f, 0.3f)) * MathF.Tau / Count;
            // Three tiers by i % 3, starting at 0.085, 0.162 and 0.293 of the cloud distance, with
            // up to 0.05 added by chance.
            var elevation = 0.085f + i % 3 * (0.05f + i % 3 * 0.027f) + random.Between(0, 0.05f);
            var halfWidth = (260 + elevation * 650) * random.Between(0.7f, 1.2f);
            var middle = centre.AtHeight(0) + (Compass(heading) + Vector3.UnitY * elevation) * CloudDistance;
            var kind = random.Next(CourseTextures.CloudKinds);
            mesh.Sheet(1, 1, (column, row) =>
                mesh.Vertex(
                    middle
                        + Compass(heading + MathF.PI / 2) * halfWidth * (column * 2 - 1)
                        + Vector3.UnitY * halfWidth * 0.86f * (row - 0.5f),
                    Vector3.Zero,
                    Vector3.One,
                    new(column, (kind + 1f - row) / CourseTextures.CloudKinds),
                    Mix(0.7f, 1, Ramp(0.08f, 0.18f, elevation))
                )
            );
        }
        return mesh.ToMesh("Clouds");
    }

    Mesh Sector(int sector)
    {
        var smooth = new MeshBuilder();
        // A sheet has one more corner than cells each way, so column 17 of a slice is column 0 of
        // the next. The modulo closes the ring: 15 * 17 + 17 = 272 becomes 0.
        smooth.Sheet(SectorColumns, Rings, (column, ring) =>
            smooth.Points.Add(Corner((sector * SectorColumns + column) % (Sectors * SectorColumns), ring))
        );
        var rounded = smooth.ToMesh("Slopes").RecalculateNormals();

        // Triangles get corners of their own here, because the normal and colour at a shared point
        // differ from one facet to the next.
        var mesh = new MeshBuilder();
        foreach (var corners in smooth.Indices.Chunk(3))
        {
            Vector3 a = smooth.Points[corners[0]],
                b = smooth.Points[corners[1]],
                c = smooth.Points[corners[2]];
            if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < Landform.WaterLevel)
                continue;
            var facet = Vector3.Cross(b - a, c - a).Normalized;
            foreach (var corner in corners)
            {
                var point = smooth.Points[corner];
                var normal = Mix(
                    rounded.Normals[corner],
                    facet,
                    Theme.Skyline == "domes" ? 0.2f : 0.55f * Ramp(30, 90, point.Y)
                );
                // The painted height is pulled two fifths towards the triangle's mean, so colours
                // break along facets: a corner at 100 under a mean of 130 is painted as if at 112.
                var colour = Paint(point with { Y = Mix(point.Y, (a.Y + b.Y + c.Y) / 3, 0.4f) });
                mesh.Indices.Add(
                    mesh.Vertex(point, normal, light.Lit(colour, (normal * new Vector3(3.5f, 0.7f, 0.5f)).Normalized))
                );
            }
        }
        return mesh.ToMesh("Mountains");
    }

    /// <summary>
    /// Land starts 4 below the water at the inner edge and stands 8 above it a tenth of the way
    /// out, before the range is added. Towards the sea it sinks by 30 and up to the skyline's
    /// height more; where the noise is high the extra is nil, so islands can remain.
    /// </summary>
    Vector3 Corner(int column, int ring)
    {
        var heading = (column + Noise.Hash(column, ring) * 0.6f) * MathF.Tau / (Sectors * SectorColumns);
        var outward = (ring + Noise.Hash(ring, column) * 0.4f) / Rings;
        var point = centre + Compass(heading).XZ * Mix(InnerRadius, OuterRadius, outward);
        var atSea = ground.Plan.HasSea ? Ramp(100, -300, ground.Landform.EdgesAt(point).Water) : 0;
        var rise = Shape(point, outward) * Theme.SkylineHeight;
        var sunken = atSea * (30 + Theme.SkylineHeight * Ramp(0.35f, -0.25f, Noise.At(point / 650 + drift)));
        return point.AtHeight(Landform.WaterLevel + 12 * Ramp(0, 0.1f, outward) - 4 + rise - sunken);
    }

    /// <summary>The height of the range as a share of the theme's, at a point so far across the ring.</summary>
    float Shape(Vector2 point, float outward)
    {
        var place = point / 520 + drift;
        var range = Ramp(0, 0.62f, outward) * Ramp(1.15f, 0.8f, outward);
        var crags = MathF.Pow(Noise.Ridged(place, 4), 2);
        return Theme.Skyline switch
        {
            "domes" => range * (0.55f + Noise.Layered(place * 1.1f, 2) * 0.5f),
            "mesas" => Ramp(0.05f, 0.3f, outward)
                * Ramp(1.1f, 0.9f, outward)
                * Mesa(Noise.Layered(place * 1.6f, 2) + outward * 0.4f - 0.25f),
            "volcano" => MathF.Max(range * crags * 0.36f, Volcano(point) * (0.93f + crags * 0.12f)),
            "isles" => range * (0.2f + crags * 0.8f),
            _ => range * crags,
        };
    }

    /// <summary>
    /// Three steep steps with level shelves between them, their shares adding up to 1. A noise of
    /// 0.3 is past two steps and short of the third, which gives 0.25 + 0.45 = 0.7.
    /// </summary>
    static float Mesa(float noise) =>
        Ramp(-0.3f, 0.1f, noise) * 0.25f + Ramp(0.08f, 0.16f, noise) * 0.45f + Ramp(0.42f, 0.48f, noise) * 0.3f;

    /// <summary>
    /// A cone 1850 metres out, ahead along the hole or a little to one side by seed. The power
    /// hollows its flanks, and the cap at 0.86 cuts the tip to a flat top about 85 metres in
    /// radius.
    /// </summary>
    float Volcano(Vector2 point)
    {
        var summit =
            centre
            + Vector2.Normalize(ground.Plan.Forward + ground.Plan.Right * (ground.Plan.Seed % 3 - 1) * 0.1f) * 1850;
        return MathF.Min(MathF.Pow(Saturate(1 - Vector2.Distance(point, summit) / 950), 1.6f), 0.86f);
    }

    /// <summary>
    /// Snow fades in over 24 metres around its line, which the noise makes ragged. A theme without
    /// snow holds float.MaxValue, cut to 9999 to keep the ramp's input an ordinary number.
    /// </summary>
    Vector3 Paint(Vector3 point)
    {
        var patches = Noise.At(point.XZ / 80);
        var colour = Mix(
            Theme["foothills"],
            Theme["peaks"],
            Ramp(0.12f, Theme.SnowLine < float.MaxValue ? 0.3f : 0.7f, point.Y / Theme.SkylineHeight)
        );
        colour *= 1 + (Theme.IsArid ? 0.1f * MathF.Sin(point.Y * 0.12f) : patches * 0.12f);
        return Mix(
            colour,
            new Vector3(1.02f, 1.04f, 1.12f),
            Ramp(-12, 12, point.Y + patches * 35 - MathF.Min(Theme.SnowLine, 9999))
        );
    }
}
