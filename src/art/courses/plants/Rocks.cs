/*
 * Builds a rock as stacked rings of jittered corners joined by faces, with a lid and no underside.
 * Add picks ring proportions by side count and hands them to Stack, which also accepts rings of a
 * caller's own.
 */
namespace Veltrana.Art.Courses;

/// <summary>Faceted stone, from pebbles to buttes.</summary>
static class Rocks
{
    public static void Add(MeshBuilder mesh, Vector3 centre, float radius, Vector3 colour, int seed, int sides) =>
        Stack(
            mesh,
            centre,
            radius,
            colour,
            seed,
            sides,
            sides < 6
                ? [(1.1f, -0.5f), (0.95f, 0.3f), (0.45f, 0.75f)]
                : [(0.9f, -0.6f), (1.12f, 0.05f), (0.9f, 0.55f), (0.45f, 0.85f)]
        );

    /// <summary>Uneven rings, each a width and a height in radii, closed at the top.</summary>
    public static void Stack(
        MeshBuilder mesh,
        Vector3 centre,
        float radius,
        Vector3 colour,
        int seed,
        int sides,
        (float Width, float Height)[] rings
    )
    {
        // A corner is worked out afresh for each face that touches it, and hashes make it the same
        // each time; the modulo joins the last side to the first. A running random generator here
        // would open cracks.
        Vector3 Corner(int side, int ring)
        {
            side %= sides;
            var wobble = 0.78f + 0.3f * Noise.Hash(side, seed) + 0.14f * Noise.Hash(side, ring, seed);
            var height = rings[ring].Height + 0.14f * Noise.Hash(ring, side, seed);
            return centre
                + (
                    Shaping.Compass(seed + side * MathF.Tau / sides) * rings[ring].Width * wobble
                    + Vector3.UnitY * height
                ) * radius;
        }
        for (var ring = 1; ring < rings.Length; ring++)
        for (var side = 0; side < sides; side++)
            mesh.Face(
                colour * (ring % 2 == 0 ? 0.98f : 0.88f),
                Corner(side + 1, ring - 1),
                Corner(side + 1, ring),
                Corner(side, ring),
                Corner(side, ring - 1)
            );
        // The lid reuses the top ring's corners, which differ in height.
        mesh.Face(colour * 1.04f, [.. Enumerable.Range(0, sides).Select(side => Corner(side, rings.Length - 1))]);
    }
}
