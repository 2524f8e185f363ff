/*
 * Turns lists of plants into mesh renderers, grouping them into square patches of ground so that
 * many plants become one mesh. Patches gives each square up to three levels of detail that take
 * over from one another with distance, DistantPatches gives larger squares a single coarse one,
 * and Tufts scatters grass cards directly. Merge builds the meshes from models that are lit once
 * and kept in a cache. Patches are worked on in parallel, so the cache is shared between threads
 * and the models in it must not be changed once stored.
 */
using System.Collections.Concurrent;
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>Merges a hole's plants into a few meshes for each patch of land, already lit.</summary>
sealed class Vegetation(Ground ground, Daylight light)
{
    const float PatchSize = 36,
        DistantPatchSize = 220,
        NearWithin = 62,
        MiddleWithin = 170;

    /// <summary>No camera goes further than this from the line of play, so nothing beyond is modelled closely.</summary>
    const float CloseUpClearing = 60;

    /// <summary>
    /// Ground and light are left out of the key because they are fixed for the life of the
    /// instance; a model lit for another theme or sun needs another instance.
    /// </summary>
    readonly ConcurrentDictionary<(PlantSpecies, int, Detail), (Prop Prop, MeshBuilder Lit)> models = [];

    public Material Material { get; } =
        new("foliage")
        {
            Texture = CourseTextures.Foliage,
            Cull = CullMode.None,
            Queue = RenderQueue.Opaque,
        };

    public Prop NearModel(Plant plant) => Model(plant, Detail.Near).Prop;

    /// <summary>
    /// ToList runs the parallel merging to its end; the renderers are then made one after another,
    /// in patch order.
    /// </summary>
    public List<MeshRenderer> Patches(IEnumerable<Plant> plants) =>
        [
            .. InPatches(plants, PatchSize)
                .Select(patch => (Patch: patch, Meshes: Levels(patch)))
                .ToList()
                .SelectMany(built => Renderers(built.Patch, built.Meshes)),
        ];

    public List<MeshRenderer> DistantPatches(IEnumerable<Plant> plants) =>
        [
            .. InPatches(plants, DistantPatchSize)
                .Select(patch => new MeshRenderer(Merge(patch, Detail.Distant), Material)
                {
                    LocalBounds = BoundsOf(patch),
                    InReflections = false,
                }),
        ];

    /// <summary>Long grass and daisies round a tee, where the camera stands low.</summary>
    public MeshRenderer Tufts(Vector2 tee)
    {
        // The fixed seed gives a tee the same tufts on each call. An added or reordered draw
        // changes the tufts that follow it.
        var (prop, random) = (new Prop(), new Random(5));
        for (var i = 0; i < 2000; i++)
        {
            var point = tee + ground.Plan.Right * random.Between(-9, 9) + ground.Plan.Forward * random.Between(0, 16);
            // On arid ground the noise must reach 0.45 before anything grows, elsewhere only -0.1,
            // so arid tees are far barer.
            var growth = Noise.At(point / 2.5f) + (ground.Theme.IsArid ? -0.45f : 0.1f);
            if (
                growth < 0
                || ground.SurfaceAt(point) is not (Surface.Rough or Surface.RoughSand)
                || ground.EdgesAt(point).Water < ground.Theme.Beach
            )
                continue;
            var size = random.Between(0.09f, 0.16f) + growth * 0.06f;
            var (foot, colour) = (ground.PointAt(point), ground.Theme["rough"] * (ground.Theme.IsArid ? 0.8f : 1));
            prop.Cards.Add(
                new LeafCard(
                    Foliage.Tuft,
                    foot + Vector3.UnitY * size * 0.85f,
                    Vector3.UnitY,
                    size,
                    0,
                    colour * new Vector3(1.45f, 1.28f, 1.2f),
                    colour * 0.8f
                )
            );
            // Counts candidates, not tufts, so a sprig appears only where its tuft survived the
            // tests above. As 17 is odd, successive multiples alternate between even and odd, and
            // so between white and yellow: 0 white, 17 yellow, 34 white.
            if (i % 17 == 0)
                prop.Cards.Add(
                    new LeafCard(
                        Foliage.Sprig,
                        foot + Vector3.UnitY * size * 2,
                        light.ToSun,
                        0.035f,
                        i,
                        Vector3.One,
                        i % 2 == 0 ? Vector3.One : Rgb(0xFFD840)
                    )
                );
        }
        return new MeshRenderer(prop.Lit(light).ToMesh("Tufts"), Material) { MaxDistance = 45, InReflections = false };
    }

    /// <summary>
    /// Floor keeps squares the same size across zero: with a size of 36, x = -1 falls in square -1,
    /// where truncation would put it in square 0 with x = 1. Grouping happens before the parallel
    /// part, and AsOrdered keeps the results in the order of the groups.
    /// </summary>
    static ParallelQuery<Plant[]> InPatches(IEnumerable<Plant> plants, float size) =>
        plants
            .GroupBy(plant => (MathF.Floor(plant.Position.X / size), MathF.Floor(plant.Position.Z / size)))
            .Select(patch => patch.ToArray())
            .ToArray()
            .AsParallel()
            .AsOrdered();

    /// <summary>
    /// A plant 10 high at scale 1 gets a box centred 5 above its foot with a height of 12, which
    /// leaves some margin round the model.
    /// </summary>
    static Bounds BoundsOf(Plant[] patch) =>
        patch.Aggregate(Bounds.Empty, (bounds, plant) =>
            bounds.Including(
                Bounds.Around(
                    plant.Position + Vector3.UnitY * plant.Species.Height * plant.Scale / 2,
                    new Vector3(plant.Species.Radius * 2.4f, plant.Species.Height * 1.2f, plant.Species.Radius * 2.4f)
                        * plant.Scale
                )
            )
        );

    /// <summary>
    /// The order is near, middle, far, and a missing near level stays as null so that the positions
    /// still match the limits in Renderers. One plant close to the line of play is enough to give
    /// the whole patch a near level.
    /// </summary>
    Mesh?[] Levels(Plant[] patch) =>
        [
            patch.Any(plant => ground.ClearingAt(plant.Position.XZ) < CloseUpClearing)
                ? Merge(patch, Detail.Near)
                : null,
            Merge(patch, Detail.Middle),
            Merge(patch, Detail.Far),
        ];

    IEnumerable<MeshRenderer> Renderers(Plant[] patch, Mesh?[] levels)
    {
        // Level n shows from limits[n] to limits[n + 1]. With a near mesh the limits are 0, 62,
        // 170 and infinity; without one the second becomes 0, so the middle level starts at the
        // camera and leaves no gap.
        float[] limits = [0, levels[0] is null ? 0 : NearWithin, MiddleWithin, float.PositiveInfinity];
        var bounds = BoundsOf(patch);
        var byWater = patch.Any(plant => ground.EdgesAt(plant.Position.XZ).Water < 30);
        // Index must come before Where, or dropping a null near level would shift the others onto
        // the wrong limits.
        return levels
            .Index()
            .Where(level => level.Item is not null)
            .Select(level => new MeshRenderer(level.Item, Material)
            {
                MinDistance = limits[level.Index],
                MaxDistance = limits[level.Index + 1],
                LocalBounds = bounds,
                InReflections = byWater,
            });
    }

    Mesh Merge(Plant[] patch, Detail detail)
    {
        var lit = Array.ConvertAll(patch, plant => Model(plant, detail).Lit);
        var mesh = new MeshBuilder(lit.Sum(model => model.Points.Count), lit.Sum(model => model.Indices.Count));
        foreach (var (plant, model) in patch.Zip(lit))
        {
            // Hashing the position rather than drawing at random gives a plant the same tint at
            // each level of detail, so its colour doesn't jump when the levels change.
            float Draw(int which) => Noise.Hash((int)plant.Position.X, (int)plant.Position.Z, which);
            var tint = new Vector3(Mix(0.9f, 1.1f, Draw(0)), 1, 1) * Mix(0.92f, 1.06f, Draw(1));
            mesh.Append(model, plant.Position, plant.Scale, tint, normalScale: plant.Scale);
        }
        return mesh.ToMesh("Plants");
    }

    (Prop Prop, MeshBuilder Lit) Model(Plant plant, Detail detail) =>
        models.GetOrAdd((plant.Species, plant.Variant, detail), _ =>
        {
            // GetOrAdd may run this more than once when threads ask for the same key together,
            // though only one result is kept, so it must do nothing but build and return.
            var prop = new PlantModeller(plant.Species, plant.Variant, detail).Model(ground.Theme);
            return (prop, prop.Lit(light));
        });
}
