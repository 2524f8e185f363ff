/*
 * Tries the parts of a level on a built-in hole, among them tees, cup, flag, lights, waypoints and
 * bounces. The constructor puts the registry on the stage, loads T1L1T1 and then fills the
 * registry from it, and tests of the level's own parts reach them through that registry. Tests
 * about movement or time call Play and look at the state afterwards. Waypoint tests add a
 * WaypointManager of their own and ask it directly or through the static WaypointManager.i.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Game.Flight;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

public class LevelTests : FrameTest
{
    readonly GameObjectFinder registry;

    public LevelTests()
    {
        registry = Stage.Add(new GameObjectFinder());
        Scenes.Load("T1L1T1", LevelBuilder.BuiltIn("T1L1T1").Fill);
        registry.OnLevelLoadedInit();
    }

    [Fact]
    public void Tees_stand_on_tee_ground_with_one_pair_of_markers_each()
    {
        // Run twice on purpose: a second Init must leave two markers on each tee and not add more.
        registry.teeHandler.Init();
        registry.teeHandler.Init();

        Assert.All(registry.teeHandler.tees, tee =>
            Assert.Equal((TER_GROUND.TEE, 2), (Lie.TagAround(tee.Position), tee.ChildCount))
        );
    }

    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.2f, 0)]
    public void Only_a_ball_that_falls_into_the_cup_is_holed(float fromPin, int holed)
    {
        var entries = 0;
        registry.holeTrigger.enterEvent.Add(() => entries++);
        // The pole is taken out first, so that the ball meets only the cup and the green.
        registry.flag.RemoveFlagPole(0.1f, 0, -1, more: false);
        var ball = Stage.Add(
            new Node("Ball") { LocalPosition = registry.trHole.Position + new Vector3(fromPin, 0.05f, 0) }
        );
        ball.Add(new SphereCollider { Radius = 0.04f });
        ball.Add(new SphereBody());

        Play(1);

        Assert.Equal(holed, entries);
        Assert.Equal(holed == 1 ? TER_GROUND.HOLE : TER_GROUND.GREEN, Lie.TagAround(ball.Position));
    }

    /// <summary>
    /// The limit of 8 belongs to the far side: at 7.9 the collider stays on without a marker, at 8
    /// it goes off and the marker starts with alpha 0, which has reached 0.03 at 30. A distance of
    /// -1 turns the collider off and shows no marker.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false, 0)]
    [InlineData(7.9f, true, false, 0)]
    [InlineData(8, false, true, 0)]
    [InlineData(30, false, true, 0.03f)]
    public void A_lifted_pole_leaves_play_and_shows_a_marker_by_distance(
        float distance,
        bool solid,
        bool marked,
        float alpha
    )
    {
        var flag = registry.flag;
        flag.RemoveFlagPole(1, 0, distance, more: true);
        Play(1.2f);
        Assert.Equal(
            (1.5f, solid, marked),
            (flag.trFlagPole.LocalPosition.Y, flag.colFlagPole.Enabled, flag.psFlagMarker.IsEmitting)
        );
        if (marked)
            Assert.Equal(alpha, flag.psFlagMarker.Color.A, tolerance: 1e-6);

        flag.ReinsertFlagPole(1, 0.5f);
        Play(1.7f);
        Assert.Equal(
            (0, true, false),
            (flag.trFlagPole.LocalPosition.Y, flag.colFlagPole.Enabled, flag.psFlagMarker.IsEmitting)
        );
    }

    [Fact]
    public void The_tutorials_ball_bounces_twice_and_drops_before_the_swing_begins()
    {
        List<int> heard = [];
        var ball = Stage.Add(new ShowOffBall());
        // The callbacks go in before Show, and each notes its own number, so a call that is left
        // out, repeated or out of order changes the list.
        ball.Node.Get<EventForwarder>()!
            .forwardedEvents.AddRange(Enumerable.Range(0, 3).Select(Action (i) => () => heard.Add(i)));

        ball.Show();
        Play(3);

        Assert.Equal([0, 1, 2], heard);
    }

    [Fact]
    public void A_bounce_off_a_rock_is_smoothed_with_the_rock_s_normals_and_not_the_terrain_s()
    {
        // The face of the rock is level, but its vertex normals all lean. The expected result can
        // therefore come only from the mesh's own normals: the face itself would give straight up,
        // and mixing equal normals gives the same one at each point.
        var leaning = Vector3.Normalize(new(0.3f, 1, 0.2f));
        var rock = Stage.Add(new Node("Rock") { Layer = Layers.Obstacles, Position = registry.trHole.Position });
        rock.Add(
            new MeshCollider
            {
                Mesh = new()
                {
                    Vertices = [new(-2, 3, -2), new(-2, 3, 2), new(2, 3, 2), new(2, 3, -2)],
                    Normals = [leaning, leaning, leaning, leaning],
                    Triangles = [0, 1, 2, 0, 2, 3],
                },
            }
        );

        Vector3 Smoothed(Vector3 above, int mask)
        {
            Assert.True(PhysicsWorld.Main.Raycast(above + Vector3.Up * 10, Vector3.Down, out var hit, mask: mask));
            return CollisionHelper.CalculateInterpolatedNormal(hit);
        }

        var onRock = Smoothed(registry.trHole.Position, 1 << Layers.Obstacles);
        var onTerrain = Smoothed(registry.trHole.Position + new Vector3(9, 0, 9), Layers.TerrainMask);
        Assert.True(Vector3.Distance(leaning, onRock) < 1e-4f, $"{onRock}");
        // The leaning normal has Y = 1 / √1.13 = 0.94, so the limit of 0.95 tells the terrain's
        // normal from the rock's.
        Assert.True(onTerrain.Y > 0.95f, $"{onTerrain}");
    }

    [Fact]
    public void An_unloaded_level_leaves_nothing_in_the_registry()
    {
        SceneController.onLevelUnloaded.Raise();

        // The list is kept by hand: a further reference in the registry is checked only once it is
        // added here.
        Assert.All(
            new object?[]
            {
                registry.trHole,
                registry.flag,
                registry.inboundArea,
                registry.waterTriggers,
                registry.camSlowDown,
                registry.camSlowDownTargets,
                registry.camAfterSlowDown,
                registry.lightManager,
                registry.assets,
            },
            Assert.Null
        );
    }

    /// <summary>
    /// Points below the lower bounds come in by 1, so x = -5 becomes 1, while x = 15 becomes 10,
    /// the edge itself. The other coordinate and the height 7 stay.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, 1, 5)]
    [InlineData(5, -3, 5, 1)]
    [InlineData(15, 5, 10, 5)]
    public void A_point_outside_an_area_is_brought_just_inside_it(float x, float z, float insideX, float insideZ)
    {
        var square = new BoundingArea([new(0, 0), new(10, 0), new(10, 10), new(0, 10)]);

        Assert.False(square.IsInsideArea(new(x, 7, z)));
        Assert.Equal(new(insideX, 7, insideZ), square.GetClosestAreaPoint(new(x, 7, z)));
    }

    /// <summary>
    /// What lies ahead is judged by the second point, at z, and not by the first, at startZ: with 0
    /// and 150 the waypoint at 200 is next. In the last row (30, 60) lies 30 from the first chain
    /// but under 6 from the second, which is at x = 24 there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -5, 0, 0)] // behind the tee
    [InlineData(0, 0, 0, 0, 100)] // level with a point is not before it
    [InlineData(0, 0, 150, 20, 200)] // past the start of the last stretch
    [InlineData(30, 60, 60, 40, 100)] // nearer the second chain
    public void The_next_waypoint_lies_ahead_on_the_nearest_chain(
        float x,
        float startZ,
        float z,
        float nextX,
        float nextZ
    )
    {
        Stage.Add(
            new WaypointManager([
                [new(0, 0), new(0, 100), new(20, 200)],
                [new(0, 0), new(40, 100), new(20, 200)],
            ])
        );

        Assert.Equal(new(nextX, 3, nextZ), WaypointManager.i.GetNextWaypoint(new(x, 0, startZ), new(x, 3, z)));
    }

    [Theory]
    [InlineData(-5, 5, 0, 0)] // before the start of the segment
    [InlineData(5, 5, 5, 0)]
    [InlineData(15, -3, 10, 0)] // past its end
    public void The_closest_point_of_a_segment_stays_on_it(float x, float z, float closestX, float closestZ) =>
        Assert.Equal(new(closestX, closestZ), WaypointManager.GetClosestPoint(new(0, 0), new(10, 0), new(x, z)));

    /// <summary>A chain is asked for by number: 0 and below the main, 1 the second, 2 and above the third.</summary>
    [Theory]
    [InlineData(-1, 0, 50)]
    [InlineData(0, 0, 50)]
    [InlineData(1, 20, 50)]
    [InlineData(2, -15, 50)]
    [InlineData(7, -15, 50)]
    public void The_closest_point_of_a_chain_keeps_the_height_asked(int chain, float x, float z)
    {
        Stage.Add(new WaypointManager(Chains));

        // Every chain passes through the points asked for, each through its own.
        foreach (var (askX, askZ) in (ValueTuple<float, float>[])[(0, 50), (20, 50), (-15, 50)])
        {
            var closest = WaypointManager.i.GetClosestWaypoint(new(askX, 3, askZ), chain);
            // At z = 50 the chains pass x = 0, 20 and -15. Only the point on the chosen chain may
            // come back unmoved, which shows that the number picked the right one.
            Assert.Equal(askX == x, Vector3.Distance(new(askX, 3, askZ), closest) < 1e-3f);
        }
        Assert.Equal(new(x, 3, z), WaypointManager.i.GetClosestWaypoint(new(x, 3, z), chain));
    }

    /// <summary>With a chain for each tee, the tee's own is the only one: the others are emptied.</summary>
    [Theory]
    [InlineData(false, 1, 2, 0, 100)]
    [InlineData(true, 1, 0, 0, 100)]
    [InlineData(true, 2, 0, 40, 100)]
    [InlineData(true, 3, 0, -30, 100)]
    public void A_tee_may_have_a_chain_of_its_own(bool replaceWaypoints, int tee, int extra, float nextX, float nextZ)
    {
        var manager = Stage.Add(new WaypointManager(Chains, replaceWaypoints, tee));

        // Despite its name this is a count: 2 for the chains beyond the first of three, and 0 when
        // the tee has its own.
        Assert.Equal(extra, manager.hasMultipleWaypoints);
        // From beside the main chain, only a chain of the tee's own leads elsewhere.
        Assert.Equal(new(nextX, 0, nextZ), manager.GetNextWaypoint(new(0, 0, 10), new(0, 0, 10)));
    }

    [Fact]
    public void Chains_as_near_as_each_other_go_to_the_lower_number()
    {
        Stage.Add(
            new WaypointManager([
                [new(-10, 0), new(-10, 100)],
                [new(10, 0), new(10, 100)],
            ])
        );

        // The point is 10 away from both chains, so distance alone cannot decide.
        Assert.Equal(new(-10, 0, 100), WaypointManager.i.GetNextWaypoint(new(0, 0, 50), new(0, 0, 50)));
    }

    /// <summary>One tee's light shines at a time; putting them all out leaves the level without a sun.</summary>
    [Fact]
    public void A_tee_lights_the_level_alone_and_the_lights_go_out_together()
    {
        var lights = registry.lightManager;

        lights.UpdateSkyboxColor(2);
        Assert.Equal(2, lights.ActiveVariant);
        Assert.Equal(lights.GetCurrentLightColor(2), Lighting.Current.SunColor);

        lights.DisableLights();
        Assert.Null(lights.ActiveVariant);
        Assert.Equal(Color.Black, Lighting.Current.SunColor);
    }

    /// <summary>
    /// The top view of a level is kept as a square 24-bit RGB picture, named by its scene, its place and its moment.
    /// </summary>
    [Fact]
    public void The_shadow_picture_is_kept_in_the_data_folder()
    {
        var camera = new Node("Shadows") { Position = new(0, 400, 12.5f) };
        // The texture given is 64 by 32, yet the file must come out 2048 square, so its size does
        // not depend on the texture.
        var keeper = camera.Add(new RenderShadowsToTexture(new RenderTexture(64, 32)) { CREATE_NEW_TEX = true });
        Stage.Add(camera);
        Play(0.2f);

        var saved = keeper.SavedPath!;
        try
        {
            Assert.Matches(@"^Stage_12\.5_\d+\.png$", Path.GetFileName(saved));
            var file = File.ReadAllBytes(saved);
            // In a PNG file 8 bytes of signature, 8 of chunk length and type, and 4 each for width
            // and height come first, which puts the bit depth at 24 and the colour type at 25.
            // Three channels of 8 bits make 24.
            const int BitDepth = 24,
                ColourType = 25,
                TrueColour = 2;
            Assert.Equal((8, TrueColour), (file[BitDepth], file[ColourType]));
            var picture = Texture.Decode(file, RenderShadowsToTexture.Side)!;
            Assert.Equal((2048, 2048, 255), (picture.Width, picture.Height, picture.Pixels[^1]));
        }
        finally
        {
            // The picture is a real file, so it is deleted even when a check fails.
            File.Delete(saved);
        }
    }

    /// <summary>The texture slides at its speed along its axis, and starts again from 0 at 100 texture widths.</summary>
    [Theory]
    [InlineData(0.1f, TextureScroll.Direction.XAxis, 10, 1, 0)]
    [InlineData(0.1f, TextureScroll.Direction.YAxis, 10, 0, 1)]
    [InlineData(0.1f, TextureScroll.Direction.XAxis, 1001, 0.1f, 0)]
    [InlineData(0.5f, TextureScroll.Direction.YAxis, 250, 0, 25)]
    public void A_scrolled_texture_wraps_at_one_hundred(
        float speed,
        TextureScroll.Direction direction,
        float seconds,
        float x,
        float y
    )
    {
        // Both surfaces share one material, so an offset written to the shared one would also move
        // the other.
        var shared = Material.Lit(Color.White);
        var other = Stage.Add(new MeshRenderer(null, shared));
        var surface = Stage.Add(new MeshRenderer(null, shared));
        surface.Node.Add(new TextureScroll { scrollSpeed = speed, direction = direction });

        // Long frames keep 1001 s to 4004 steps. At 0.1 per second that is 100.1, which wraps to
        // 0.1, and 250 s at 0.5 is 125, which wraps to 25.
        Play(seconds, frame: 0.25f);

        Assert.Equal(x, surface.Material.TextureOffset.X, 0.01f);
        Assert.Equal(y, surface.Material.TextureOffset.Y, 0.01f);
        Assert.Equal(Vector2.Zero, other.Material.TextureOffset);
    }

    /// <summary>
    /// All three share their first and last points, so only the middle one tells them apart; moving
    /// it changes the numbers that the waypoint tests expect.
    /// </summary>
    static readonly Vector2[][] Chains =
    [
        [new(0, 0), new(0, 100), new(20, 200)],
        [new(0, 0), new(40, 100), new(20, 200)],
        [new(0, 0), new(-30, 100), new(20, 200)],
    ];
}
