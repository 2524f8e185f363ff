/*
 * Turns the text of a hole and its theme into a tree of nodes under one root. The constructor
 * parses the sources and computes the hole and, where there is a screen, its scenery. Fill then
 * lays the ground, cup, water and cameras, records them in a LevelAssetsContainer, hangs the
 * scenery on the nodes recorded there, and gives the root to the scene last. The colliders come
 * from the other half of the class.
 */
using Veltrana.Art;
using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>
/// Makes a level from a hole's source. The constructor does the heavy work and may run on any thread;
/// <see cref="Fill"/> belongs to the main one. Without a window, nothing is made that is only seen.
/// </summary>
public sealed partial class LevelBuilder
{
    /// <summary>Metres round the lines of play within which the aiming camera may look.</summary>
    const float CameraMargin = 68;

    /// <summary>Ripple texture widths a second: a slow drift, as of a current or the tide.</summary>
    const float WaterDrift = 0.02f;

    readonly LevelId id;
    readonly Hole hole;
    /// <summary>
    /// Null without a screen, in which case Fill skips Show.
    /// </summary>
    readonly Scenery? scenery;
    /// <summary>
    /// Made with the builder and filled in place: a second call of Fill would add every part again
    /// under the same root.
    /// </summary>
    readonly Node level = new("Level");

    /// <exception cref="FormatException">A source is damaged.</exception>
    public LevelBuilder(string levelName, string holeSource, string themeSource)
    {
        id = LevelId.FromName(levelName);
        hole = new Hole(HolePlan.Parse(holeSource), CourseTheme.Parse(themeSource));
        scenery = Screen.IsHeadless ? null : new Scenery(hole, id.Tee);
    }

    HolePlan Plan => hole.Plan;
    Ground Ground => hole.Ground;

    /// <summary>A level from the sources that ship with the program.</summary>
    public static LevelBuilder BuiltIn(string levelName)
    {
        // The tee in the name plays no part in choosing the sources: levels that differ only by
        // tee read the same two texts, and the constructor takes the tee from the name again.
        var id = LevelId.FromName(levelName);
        return new(
            levelName,
            Resources.ReadText(CourseFiles.Hole(id.Tour, id.Level)),
            Resources.ReadText(CourseFiles.Theme(id.Tour))
        );
    }

    public void Fill(Scene scene)
    {
        var placement = level.AddChild("Terrain Placement");
        var (terrain, outfield) = (AddTerrain(placement), AddOutfield(placement));
        // Trigger, flag and particles are children of this node, so their places are measured from
        // the rim at the pin.
        var cup = level.AddChild(new Node("Hole") { LocalPosition = Ground.PointAt(Plan.Pin) });
        var cupTrigger = AddCupTrigger(cup);
        List<BoxCollider> water = Plan.HasWater ? [AddWater()] : [];
        // The callback gives the higher of ground and water level, so that over a pond the cameras
        // reckon with the surface and not the bed.
        var cameras = new LevelCameras(level, cup, [.. Plan.LineFrom(3).Select(Ground.PointAt)], point =>
            MathF.Max(Ground.HeightAt(point.XZ), Landform.WaterLevel)
        );
        // If the routes belong to the tees, the manager keeps only the chain of this tee, the
        // second for tee 2; otherwise it keeps up to three chains to choose from.
        level.AddChild(new WaypointManager(Plan.Routes, Plan.HasTeeRoutes, id.Tee));

        // This initializer also builds: AddTreeColliders, AddTees and AddObstacles hang their
        // nodes under the level as their values are computed.
        var assets = level.Add(
            new LevelAssetsContainer
            {
                plan = Plan,
                treeParent = AddTreeColliders(),
                trees = TreeRecords(),
                camHoleOverview = cameras.Overview,
                camTracking = cameras.Tracking,
                camGreen = cameras.Green,
                camGreenTargets = cameras.GreenTargets,
                camHole = cameras.Hole,
                camSlowDown = cameras.SlowDown,
                camSlowDownTargets = cameras.SlowDownTargets,
                camAfterSlowDown = cameras.AfterSlowDown,
                objTutorialCam1 = cameras.Tutorial1,
                objTutorialCam2 = cameras.Tutorial2,
                trHole = cup,
                objHoleCollider = cupTrigger.Node,
                holeTrigger = cupTrigger,
                flag = cup.AddChild(new Flag()),
                holeParticles = cup.AddChild(new HoleParticles()),
                cameraBoundingArea = new(Outline.Around([.. Plan.Routes.SelectMany(route => route)], CameraMargin)),
                inboundArea = new(Plan.InBounds),
                outOfBoundsAreas = Plan.OutOfBounds.ConvertAll(zone => new BoundingArea(zone)),
                teeHandler = AddTees(),
                lightManager = new LightManager(hole.Theme.Lights),
                terrainPlacement = placement,
                terrains = [terrain, outfield],
                extendedTerrainCollider = outfield.Node,
                hasWater = Plan.HasWater,
                waterColliders = water,
                waterTriggers = [.. water.Select(box => box.Node.Add(new CustomTrigger()))],
                waterScripts = [],
                otherColliders = AddObstacles(),
            }
        );
        // Has to follow the container, since Show reads its placement, tree parent, flag and
        // lights.
        if (scenery is not null)
            Show(scenery, assets);
        scene.Add(level);
    }

    void Show(Scenery seen, LevelAssetsContainer assets)
    {
        // The visible ground belongs under this node because ChangeTerrainTextures dresses the
        // mesh renderers it finds there. Decor goes under the root instead, and so keeps its own
        // materials.
        assets.terrainPlacement.AddChild(seen.Terrain);
        assets.treeParent.AddChild(seen.Plants);
        level.AddChild(seen.Decor);
        // Tees count from 1 and lights from 0, so tee 2 takes light 1.
        assets.flag.RotateShadowToGlobalSun(assets.lightManager.GetCurrentLightYRotation(id.Tee - 1));
        if (seen.Water is not { } water)
            return;
        level.AddChild(water).Node.Layer = Layers.Water;
        water.Node.Add(new Water());
        water.Node.Add(new TextureScroll { scrollSpeed = WaterDrift });
        // GameObjectFinder.ForceWaterToSimple reaches the water through this list.
        assets.waterScripts.Add(water.Node.Add(new CustomWater()));
    }

    TeeHandler AddTees()
    {
        // The marker is modelled once; every marker node that the handler asks for shares this
        // mesh and paint.
        var marker = new MeshBuilder();
        marker.Ball(Vector3.Up * 0.22f, new(0.3f), hole.Theme["marker"], 16);
        marker.Ball(Vector3.Zero, new(0.36f, 0.02f, 0.36f), hole.Theme["fairway"] * 0.62f, 16);
        var (mesh, paint) = (marker.ToMesh("Tee marker"), Material.Lit(Color.White));
        paint.Set("uGloss", 0.5f);

        var parent = level.AddChild("Tees");
        var facing = Quaternion.LookRotation(Plan.Forward.AtHeight(0));
        // The order matters, since entry n - 1 is tee n. Each tee starts a centimetre above the
        // ground because TeeHandler.Init casts a ray down from the tee's own position, and a ray
        // that began on the surface or below it could miss.
        Node[] tees =
        [
            .. Plan.Tees.Select(place =>
                parent.AddChild(
                    new Node("Tee")
                    {
                        LocalPosition = Ground.PointAt(place) + Vector3.Up * 0.01f,
                        LocalRotation = facing,
                    }
                )
            ),
        ];
        // Init takes a child on the first tee as a sign that the markers are already set, so the
        // tees must be handed over without children.
        return parent.Add(new TeeHandler(tees, () => new MeshRenderer(mesh, paint).Node));
    }

    /// <summary>
    /// Within a record the three lists run in parallel: entry k of each is the same tree. A species
    /// name must match a member of TREE, case included, or Enum.Parse throws and the level is not
    /// filled.
    /// </summary>
    List<TreeData> TreeRecords() =>
        [
            .. hole
                .Trees.GroupBy(tree => tree.Species)
                .Select(kind => new TreeData
                {
                    treeType = Enum.Parse<TREE>(kind.Key.Name),
                    positions = [.. kind.Select(tree => tree.Position)],
                    rotations = [.. kind.Select(_ => Quaternion.Identity)],
                    scales = [.. kind.Select(tree => new Vector3(tree.Scale))],
                }),
        ];
}
