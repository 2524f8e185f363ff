/*
 * Builds the visible side of a hole for one tee's light: ground, plants, decor, horizon and water,
 * as nodes to hang into a scene. The constructor does the work, and its order matters. Plants are
 * chosen first because the light map needs them as casters; the light map goes into the ground
 * material, which the tiles and the outfield then use. Water comes last, if the hole has any.
 * GroundMaps supplies the textures and their placement, and MapMaterial hands these to the ground
 * and water shaders alike.
 */
namespace Veltrana.Art.Courses;

/// <summary>Everything of a hole that is only seen, under one light. Its nodes are detached, so any thread may build it.</summary>
public sealed class Scenery
{
    /// <summary>The grid step of a ground tile, and the distance up to which it is drawn so.</summary>
    static readonly (int Step, float Within)[] TileDetail = [(1, 52), (2, 115), (4, 240), (8, float.PositiveInfinity)];

    readonly Hole hole;
    readonly Daylight light;
    readonly GroundMaps maps;
    readonly Texture edgeMap;

    /// <summary>
    /// Tee counts from 1, and picks both the light and the tee that the tufts are made for. The
    /// hole is stored first because Ground and Theme read through it, and the maps before anything
    /// that calls MapMaterial.
    /// </summary>
    public Scenery(Hole hole, int tee)
    {
        (this.hole, light) = (hole, hole.Theme.Lights[tee - 1]);
        // The shared pictures are painted beside the hole's own maps and plants, and are ready by the first frame.
        var painting = CourseTextures.PaintAhead();
        maps = new GroundMaps(Ground, light);
        edgeMap = maps.EdgeMap();
        var (planting, vegetation) = (new Planting(Ground), new Vegetation(Ground, light));
        List<Plant> plants = [.. hole.Trees, .. planting.Shrubs()];
        var furniture = hole.Obstacles.ConvertAll(obstacle =>
            (Prop: new Prop { Solid = obstacle.Model }, obstacle.Foot)
        );

        Fill(
            Plants,
            [
                .. vegetation.Patches(plants),
                .. vegetation.DistantPatches(planting.Distant(hole.Outfield)),
                vegetation.Tufts(hole.Plan.Tees[tee - 1]),
            ]
        );
        LightMap = maps.LightMap(
            [
                .. plants.Select(plant => (vegetation.NearModel(plant), plant.Position, plant.Scale)),
                .. furniture.Select(piece => (piece.Prop, piece.Foot, 1f)),
            ],
            plants
        );
        // The material must be complete before the renderers are made, since the outfield takes a
        // clone of it.
        GroundMaterial = MapMaterial("ground");
        GroundMaterial.Set("_LightTex", LightMap);
        Fill(Terrain, [.. Tiles(), OutfieldRenderer()]);
        Fill(
            Decor,
            [
                .. furniture.Select(piece => FurnitureRenderer(piece.Prop, piece.Foot, vegetation.Material)),
                .. HorizonRenderers(),
                PitRenderer(),
                StakeRenderer(),
            ]
        );
        // Waits for the shared pictures, and throws here if painting them failed.
        painting.GetAwaiter().GetResult();
        if (hole.Plan.HasWater)
            Water = new MeshRenderer(WaterMesh(), WaterMaterial()) { ReceivesDecals = true, InReflections = false };
    }

    public Node Terrain { get; } = new("Ground");
    public Node Plants { get; } = new("Plants");
    public Node Decor { get; } = new("Decors");
    public MeshRenderer? Water { get; }
    public Material GroundMaterial { get; }
    public Texture LightMap { get; }

    Ground Ground => hole.Ground;
    CourseTheme Theme => hole.Theme;

    public static Material Sky(Daylight light)
    {
        var sky = new Material("course-sky") { Color = light.Zenith.AsColor };
        sky.Set("uMiddle", light.Sky);
        return sky;
    }

    public static Lighting LightingOf(Daylight light) =>
        new()
        {
            SunDirection = light.ToSun,
            SunColor = (light.Sun * Daylight.Exposure).AsColor,
            Ambient = light.Shade.AsColor,
            FogColor = light.Horizon.AsColor,
            Sky = Sky(light),
        };

    /// <summary>All of it under one node, for showing a hole that nobody plays.</summary>
    public Node Assemble()
    {
        var root = new Node("Scenery");
        // OfType drops the null that stands for a hole without water.
        foreach (var part in new[] { Terrain, Plants, Decor, Water?.Node }.OfType<Node>())
            root.AddChild(part);
        return root;
    }

    /// <summary>
    /// Skips renderers whose mesh came out empty, such as stakes on a hole where no spot qualified.
    /// A renderer passed in must have a mesh. Lazy sequences like Tiles do their work in this loop.
    /// </summary>
    static void Fill(Node node, IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers.Where(renderer => renderer.Mesh!.Triangles.Length > 0))
            node.AddChild(renderer);
    }

    /// <summary>
    /// The settings that ground and water have in common. The palette follows the order of
    /// GroundColours, which the shader has to share.
    /// </summary>
    Material MapMaterial(string shader)
    {
        var material = new Material(shader);
        material.Set("uEdges", edgeMap);
        material.Set("uMap", maps.Placement);
        material.Set("_MainTex", CourseTextures.Grass);
        material.Set(
            "uLand",
            new Vector4(Theme.Beach, Theme.IsArid ? 0.5f : 1, Landform.WaterLevel, hole.Plan.HasSea ? 1 : 0)
        );
        material.Set("uForward", hole.Plan.Forward);
        material.Set("uTeesEnd", Vector2.Dot((hole.Plan.Tees[0] + hole.Plan.Pin) / 2, hole.Plan.Forward));
        material.Set("uPalette", [.. CourseTheme.GroundColours.Select(name => new Vector4(Theme[name], 1))]);
        return material;
    }

    /// <summary>
    /// A tile yields one renderer per detail level, and their distance ranges join without gaps: 0
    /// to 52, 52 to 115, 115 to 240 and 240 onwards. The tile that holds the cup has just the
    /// finest mesh at any distance, so the hole in the ground is not lost. The loops stop before
    /// the last row and column, which are merely the far corners of the tiles before them.
    /// </summary>
    IEnumerable<MeshRenderer> Tiles()
    {
        for (var row = 0; row < Ground.Rows - 1; row += Ground.TileSize)
        for (var column = 0; column < Ground.Columns - 1; column += Ground.TileSize)
        {
            Bounds? bounds = null;
            float from = 0;
            foreach (
                var (step, within) in GroundMesh.HoldsCup(Ground, column, row)
                    ? [(1, float.PositiveInfinity)]
                    : DetailOf(column, row)
            )
            {
                var mesh = GroundMesh.Tile(Ground, column, row, step);
                // The first level is the finest, and its bounds serve for the coarser ones too, so
                // that all levels of a tile share one box.
                bounds ??= mesh.Bounds;
                yield return new MeshRenderer(mesh, GroundMaterial)
                {
                    MinDistance = from,
                    MaxDistance = within,
                    LocalBounds = bounds,
                    ReceivesDecals = true,
                    InReflections = false,
                };
                from = within;
            }
        }
    }

    /// <summary>Shores keep a finer grid however far they are, or their banks would cut through the water.</summary>
    (int Step, float Within)[] DetailOf(int column, int row) =>
        MathF.Abs(Ground.EdgesAt(column + Ground.TileSize / 2, row + Ground.TileSize / 2).Water) < 24
            ? [TileDetail[0], (2, 200), (4, float.PositiveInfinity)]
            : TileDetail;

    /// <summary>
    /// This land lies beyond the light map, so the same Surface rule is worked out per vertex and
    /// carried in the colours. Clearing is set to Far to give the wildest rough, sky is dimmed to
    /// 0.96, and bare rock is multiplied by 0. The queue puts it after the ground tiles.
    /// </summary>
    MeshRenderer OutfieldRenderer()
    {
        var land = hole.Outfield.Mesh;
        var mesh = new Mesh
        {
            Vertices = land.Vertices,
            Triangles = land.Triangles,
            Colors =
            [
                .. land.Vertices.Zip(land.Normals, (point, normal) =>
                    Color.From(maps.Surface(point.XZ, normal, clearing: Outline.Far) * new Vector4(1, 0.96f, 1, 0))
                ),
            ],
        };
        var material = GroundMaterial.Clone();
        material.SetKeyword("OUTFIELD");
        material.Queue = RenderQueue.Opaque + 1;
        return new MeshRenderer(mesh, material) { InReflections = false };
    }

    MeshRenderer PitRenderer() =>
        new(Cup.Pit(Ground).ToMesh("Cup"), new Material(Shader.Unlit) { Cull = CullMode.None })
        {
            InReflections = false,
        };

    /// <summary>White stakes mark what is out of bounds.</summary>
    MeshRenderer StakeRenderer()
    {
        const float Spacing = 8;
        var stakes = new MeshBuilder();
        // Repeating the first corner closes a zone's outline, so a zone needs at least one corner.
        // The walk stops short of the full length, or the last stake could double the first: an
        // outline of 20 metres gets stakes at 0, 8 and 16. Spots without ground, or less than half
        // a metre above the water, get none.
        foreach (
            var zone in hole
                .Plan.OutOfBounds.Append(hole.Plan.InBounds)
                .Select(Vector2[] (corners) => [.. corners, corners[0]])
        )
            for (var along = 0f; along < Outline.Length(zone); along += Spacing)
                if (Ground.PointAt(Outline.Walk(zone, along)) is { Y: > Landform.WaterLevel + 0.5f } foot)
                    stakes.Prism(foot, 3, 1, new Vector3(0.94f), (0.06f, -0.3f), (0.05f, 1.2f));
        return new MeshRenderer(stakes.ToMesh("Stakes"), new Material(Shader.Unlit)) { InReflections = false };
    }

    /// <summary>
    /// Light is baked into the mesh at the model's own origin, and the node then moves it to its
    /// foot.
    /// </summary>
    MeshRenderer FurnitureRenderer(Prop prop, Vector3 foot, Material material) =>
        new(prop.Lit(light).ToMesh("Obstacle"), material) { Node = { LocalPosition = foot } };

    IEnumerable<MeshRenderer> HorizonRenderers()
    {
        var horizon = new Horizon(Ground, light);
        // The queues set the drawing order: mountains after the ground and the outfield, clouds
        // after the sky that they blend over.
        var rock = new Material("distant") { Queue = RenderQueue.Opaque + 2 };
        var clouds = new Material("clouds")
        {
            Texture = CourseTextures.Clouds,
            Color = light.CloudShade.AsColor,
            Blend = BlendMode.Alpha,
            Cull = CullMode.None,
            Queue = RenderQueue.Sky + 1,
        };
        return
        [
            .. horizon.Mountains().Select(mesh => new MeshRenderer(mesh, rock)),
            new MeshRenderer(horizon.Clouds(), clouds),
        ];
    }

    Material WaterMaterial()
    {
        var material = MapMaterial("water");
        (material.Blend, material.Queue) = (BlendMode.Alpha, RenderQueue.Water);
        material.Set("WaveSpeed", new Vector4(6, 3, -9, 7));
        material.Set("_WaveScale", 0.06f);
        material.Set("_WaveScale4", new Vector4(0.06f, 0.06f, 0.024f, 0.027f));
        material.Set("uSkyTint", light.Sky);
        return material;
    }

    /// <summary>Level quads wherever there may be water; the shader finds the shore.</summary>
    Mesh WaterMesh()
    {
        const float SeaReach = 4500;
        // Without a sea the quads keep to the ground's own area; with one they run on for 4500
        // metres.
        var reach = hole.Plan.HasSea ? SeaReach : 0;
        var (xs, zs) = (
            Outfield.Lines(Ground.Origin.X, Ground.Size.X, reach),
            Outfield.Lines(Ground.Origin.Y, Ground.Size.Y, reach)
        );
        var mesh = new MeshBuilder();
        for (var row = 0; row < zs.Length - 1; row++)
        for (var column = 0; column < xs.Length - 1; column++)
        {
            Vector2 low = new(xs[column], zs[row]),
                high = new(xs[column + 1], zs[row + 1]);
            // A quad is kept if water may touch it, judged from its centre. The corners lie half a
            // diagonal away, so 0.6 leaves a little to spare and 1.5 far more for a sea. A square
            // of 10 metres has a diagonal of 14.1, and is kept when the water is nearer than 8.5,
            // or 21.2 with a sea.
            if (
                Ground.Landform.EdgesAt((low + high) / 2).Water
                < Vector2.Distance(low, high) * (hole.Plan.HasSea ? 1.5f : 0.6f)
            )
                mesh.Sheet(1, 1, (east, north) =>
                    mesh.Points.Add(new(xs[column + east], Landform.WaterLevel, zs[row + north]))
                );
        }
        return mesh.ToMesh("Water");
    }
}
