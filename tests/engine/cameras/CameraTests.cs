/*
 * Pins where the camera ends up, and what it then sees, under the virtual cameras that steer it.
 * The constructor builds a root node, a camera below it and a CameraBrain on the camera's own
 * node. A test places virtual cameras, sets their priority, target or body, and steps frames with
 * Pass, in which the brain moves the camera to the winning view or blends towards it. Results are
 * read from the camera's node or by projecting points into the viewport, and some tests ask a body
 * or a draw list directly, without a frame.
 */
namespace Veltrana.Engine.Tests;

public sealed class CameraTests : FrameTest
{
    readonly Node root;
    readonly Camera camera = new();
    readonly CameraBrain brain;

    /// <summary>
    /// The constructor of FrameTest has run by now, so the frame loop is reset and an empty scene
    /// loaded before the first node is spawned.
    /// </summary>
    public CameraTests()
    {
        root = Node.Spawn("Scene");
        brain = root.AddChild(camera).Node.Add(new CameraBrain());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_points_pixel_meets_that_point(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Node.SetPose(new(3, 9, -4), Quaternion.Euler(30, 20, 0));
        var point = new Vector3(9, 1, 6);

        var ray = camera.ScreenToRay(camera.WorldToScreen(point).AsVector4().AsVector2());

        // Going along the ray by the plain distance to the point only arrives there if the ray's
        // direction has length 1.
        Assert.True(Vector3.Distance(ray.GetPoint(Vector3.Distance(ray.Origin, point)), point) < 1e-3f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.65f, 0.7f)]
    [InlineData(0.1f, 0.2f)]
    public void A_composer_holds_its_target_at_its_place_with_a_level_horizon(float x, float y)
    {
        var target = root.AddChild("Target");
        // The view keeps its default priority: as the only one, it wins all the same.
        var view = Place(new(-8, 12, 5));
        (view.LookAt, view.Composer.ScreenX, view.Composer.ScreenY) = (target, x, y);

        Pass(0.1f);

        var place = camera.WorldToViewport(target.Position);
        Assert.Equal(x, place.X, 1e-3f);
        // The composer counts Y from the top and the viewport from the bottom, so 0.7 on the
        // screen is 0.3 here.
        Assert.Equal(1 - y, place.Y, 1e-3f);
        // A camera whose right-hand side neither rises nor falls has a level horizon.
        Assert.Equal(0, camera.Node.Right.Y, 1e-5f);
    }

    [Fact]
    public void The_latest_raised_wins_and_an_interrupted_blend_goes_on_without_a_jump()
    {
        VirtualCamera first = Place(Vector3.Zero),
            second = Place(new(10, 0, 0)),
            third = Place(new(10, 0, 10));
        first.Priority = 10;
        Pass(0.1f);
        Assert.False(brain.IsBlending);

        // Equal to the first one's priority: on a tie the one raised last wins.
        second.Priority = 10;
        Pass(0.5f);
        Assert.True(brain.IsBlending);
        // Halfway from 0 to 10 after half a second of the default blend.
        Assert.Equal(5, camera.Node.Position.X, 0.01f);

        third.Priority = 10;
        Pass(0.02f);
        // The new blend sets out from where the camera stands, near 5. Starting from either view's
        // own place would show as a jump to 0 or 10.
        Assert.InRange(camera.Node.Position.X, 5, 5.5f);
        Pass(1.1f);
        Assert.Equal((false, third.Node.Position), (brain.IsBlending, camera.Node.Position));

        second.Priority = 11;
        // Long enough to be in the middle of a blend, so that the cut below has one to interrupt.
        Pass(0.1f);
        (brain.DefaultBlend, first.Priority) = (CameraBlend.Cut, 12);
        Pass(0.02f);
        Assert.Equal((false, Vector3.Zero), (brain.IsBlending, camera.Node.Position));
    }

    [Fact]
    public void A_blend_between_opposite_sides_goes_round_the_subject()
    {
        var ball = root.AddChild("Ball");
        VirtualCamera front = Place(new(1, 1, 10)),
            behind = Place(new(1, 1, -10));
        (front.LookAt, behind.LookAt, front.Priority) = (ball, ball, 1);
        Pass(0.1f);

        behind.Priority = 2;
        Pass(0.5f);

        // A straight line between the two views would pass the ball at X 1. Going round it at
        // their distance of about 10 takes the camera out past 9.
        Assert.True(camera.Node.Position.X > 9);
        Assert.Equal(0.5f, camera.WorldToViewport(ball.Position).X, 1e-3f);
    }

    [Fact]
    public void A_view_lists_what_it_can_see_opaque_near_first_then_blended_far_first()
    {
        var triangle = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };
        MeshRenderer At(float z, BlendMode blend = BlendMode.Opaque)
        {
            var renderer = root.AddChild(new MeshRenderer(triangle, new Material(Shader.Unlit) { Blend = blend }));
            renderer.Node.Position = new(0, 0, z);
            return renderer;
        }
        // The order expected, by Z: opaque 10 and 30, near first, then blended 40 and 5, far
        // first, although the blended one at 5 is nearest of all.
        Renderer[] expected = [At(10), At(30), At(40, BlendMode.Alpha), At(5, BlendMode.Alpha)];
        // From here on, each renderer has one reason to be left out: behind the camera, beyond its
        // greatest distance, nearer than its least, on a layer outside the mask, or destroyed.
        At(-10);
        At(50).MaxDistance = 20;
        At(10).MinDistance = 20;
        At(10).Node.Layer = 3;
        At(10).Node.DestroyNow();
        // Bit 0 alone, which lets through layer 0 and not layer 3.
        camera.CullingMask = 1;

        var list = new DrawList();
        list.Collect(camera.View);

        Assert.Equal(expected, list.Entries.Select(entry => entry.Renderer));
    }

    [Fact]
    public void Repeated_bursts_outlast_the_run_and_then_everything_dies()
    {
        var ripples = root.AddChild(
            new ParticleSystem
            {
                Duration = 0.5f,
                Lifespan = 5,
                Bursts = [new(0, 1, Cycles: 5, Interval: 0.3f)],
            }
        );
        ripples.Play();
        Pass(2);
        // One particle from each of the five bursts, the oldest 2 s into its life of 5 s.
        Assert.Equal((5, false), (ripples.Count, ripples.IsEmitting));

        ripples.SetRemainingLifetime(0.5f);
        Pass(0.6f);
        Assert.False(ripples.IsPlaying);
    }

    /// <summary>
    /// The three points lie at 0, 0.5 and 1 along the track, and a position outside that range
    /// stops at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 10f, 0f)]
    [InlineData(1f, 10f, 10f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 10f, 10f)]
    public void A_dolly_stands_on_its_track_through_every_point(float position, float x, float z)
    {
        var view = Place(new(50, 50, 50));
        var dolly = new DollyBody(new(0, 2, 0), new(10, 2, 0), new(10, 2, 10)) { PathPosition = position };
        (view.Body, view.Priority) = (dolly, 1);

        Pass(0.1f);

        Assert.True(Vector3.Distance(new(x, 2, z), camera.Node.Position) < 1e-4f, $"at {camera.Node.Position}");
    }

    [Fact]
    public void A_dolly_track_runs_smoothly_between_its_points()
    {
        Vector3[] track = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
        // Asks the body itself, with no view, since the place on the track follows from
        // PathPosition alone.
        Vector3 DollyAt(float at) => new DollyBody(track) { PathPosition = at }.Place(null!, default);

        // Four points make three stretches, so the inner points lie at 1/3 and 2/3.
        foreach (var corner in new[] { 1f / 3, 2f / 3 })
        {
            Vector3 arriving = Vector3.Normalize(DollyAt(corner) - DollyAt(corner - 1e-3f)),
                leaving = Vector3.Normalize(DollyAt(corner + 1e-3f) - DollyAt(corner));
            // Straight stretches would meet here at a right angle, with a dot product of 0.
            Assert.True(Vector3.Dot(arriving, leaving) > 0.99f, $"a kink of {arriving} and {leaving}");
        }
        Assert.True(DollyAt(0.5f).Z is > 0 and < 10);
    }

    [Fact]
    public void A_camera_that_frames_a_target_group_keeps_every_member_in_view_as_they_spread()
    {
        var group = root.AddChild("Group").Add(new TargetGroup());
        Node ball = root.AddChild("Ball"),
            flag = root.AddChild("Flag"),
            golfer = root.AddChild("Golfer");
        group.SetTargets(ball, flag, golfer);
        var view = Place(new(0, 30, -150));
        (view.LookAt, view.Priority, view.Composer.FrameRadius) = (group.Node, 1, 1);

        var fieldOfView = 0f;
        foreach (var spread in new[] { 3f, 10f, 25f })
        {
            (ball.Position, flag.Position, golfer.Position) = (
                new(-spread, 0, 0),
                new(spread, 0, 0),
                new(0, 0, spread)
            );
            Pass(0.1f);

            // The group stands at the mean of its members, of which only the golfer is off Z 0: a
            // spread of 3 puts it at 1.
            Assert.Equal(spread / 3, group.Node.Position.Z, 1e-4f);
            foreach (var member in new[] { ball, flag, golfer })
                Assert.All(
                    [camera.WorldToViewport(member.Position).X, camera.WorldToViewport(member.Position).Y],
                    place => Assert.InRange(place, 0f, 1f)
                );
            Assert.True(camera.FieldOfView > fieldOfView);
            fieldOfView = camera.FieldOfView;
        }
        // Keeps the framing tight: a field of view that was merely wide would pass the checks
        // above, but leave the flag nearer the middle.
        Assert.InRange(camera.WorldToViewport(flag.Position).X, 0.85f, 1f);

        flag.Destroy();
        Pass(0.1f);
        Assert.Equal(2, group.Members.Count);
    }

    /// <summary>
    /// Orbits are height and radius, from the top one at vertical 1 to the bottom one at 0. At
    /// heading 0 the camera stands towards negative Z, at 90 towards negative X, and 540 is a full
    /// turn and a half, so it stands opposite, at Z 6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0, 9, -3)]
    [InlineData(0.5f, 0f, 0, 4, -6)]
    [InlineData(0f, 0f, 0, 1, -2)]
    [InlineData(0.5f, 90f, -6, 4, 0)]
    [InlineData(0.5f, 540f, 0, 4, 6)]
    public void A_free_look_camera_stands_on_its_orbits_behind_its_heading(
        float vertical,
        float horizontal,
        float x,
        float y,
        float z
    )
    {
        var target = root.AddChild("Golfer");
        // Away from the origin, so that an orbit round the origin instead of the target would
        // fail.
        target.Position = new(100, 0, 100);
        var view = Place(Vector3.Zero);
        var body = new FreeLookBody(new(9, 3), new(4, 6), new(1, 2)) { Vertical = vertical, Horizontal = horizontal };
        (view.Body, view.Follow, view.LookAt, view.Priority) = (body, target, target, 1);

        Pass(0.1f);

        Assert.True(Vector3.Distance(target.Position + new Vector3(x, y, z), camera.Node.Position) < 1e-3f);
        Assert.Equal(0.5f, camera.WorldToViewport(target.Position).X, 1e-3f);
    }

    [Fact]
    public void Between_two_orbits_a_free_look_camera_moves_steadily_from_one_to_the_other()
    {
        var target = root.AddChild("Golfer");
        var view = Place(Vector3.Zero);
        var body = new FreeLookBody(new(9, 3), new(4, 6), new(1, 2));
        (view.Body, view.Follow) = (body, target);
        var heights = new List<float>();
        for (var vertical = 0f; vertical <= 1f; vertical += 0.05f)
        {
            body.Vertical = vertical;
            heights.Add(body.Place(view, new Damper(float.PositiveInfinity)).Y);
        }

        // Heights equal to their own sorted copy never dip, as a curve that overshot the lowest or
        // middle orbit would.
        Assert.Equal(heights.Order(), heights);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void A_damped_follow_closes_99_percent_of_a_jump_in_its_damping_time_at_any_frame_rate(float frame)
    {
        var target = root.AddChild("Ball");
        var view = Place(Vector3.Zero);
        (view.Body, view.Follow, view.Priority) = (new FollowBody(new(0, 2, -5), damping: 1), target, 1);
        // Lets the camera settle behind the target first, so that only the jump below is measured.
        Play(0.2f, frame);

        target.Position = new(10, 0, 0);
        Play(0.5f, frame);
        Assert.InRange(camera.Node.Position.X, 7f, 9.5f);
        Play(0.5f, frame);

        // 99 percent of the jump of 10, after one second in all. Both frame lengths divide the
        // half seconds into whole frames, 25 or 10, so the two rates are measured at the same
        // moment.
        Assert.Equal(9.9f, camera.Node.Position.X, 0.01f);
        Assert.Equal((2f, -5f), (camera.Node.Position.Y, camera.Node.Position.Z));
    }

    [Fact]
    public void An_impulse_shakes_the_picture_within_its_amplitude_and_dies_away_to_where_the_camera_stands()
    {
        var view = Place(new(1, 2, 3));
        view.Priority = 1;
        var impulse = brain.Node.Add(new ImpulseSource { Amplitude = 0.1f, Duration = 0.5f });
        Pass(0.1f);
        // The source by itself moves nothing until Generate is called.
        Assert.Equal(new(1, 2, 3), camera.Node.Position);

        impulse.AmplitudeGain = 2;
        impulse.Generate();
        var farthest = 0f;
        // Looks after each of the 25 frames that make up the impulse's 0.5 s, since its peak may
        // fall on any of them.
        for (var i = 0; i < 25; i++)
        {
            Pass(0.02f);
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Node.Position, new(1, 2, 3)));
        }
        Pass(0.1f);

        // Amplitude 0.1 times gain 2 is 0.2, and the bound leaves room for two axes at their full
        // 0.2 together, about 0.283.
        Assert.InRange(farthest, 0.05f, 0.2f * MathF.Sqrt(2));
        Assert.Equal(new(1, 2, 3), camera.Node.Position);
        // The shake is laid on the camera only. Were it written to the view, it would add up from
        // frame to frame.
        Assert.Equal(new(1, 2, 3), view.Node.Position);
    }

    [Fact]
    public void A_cut_in_the_middle_of_a_blend_ends_it_at_once()
    {
        VirtualCamera first = Place(Vector3.Zero),
            second = Place(new(10, 0, 0));
        first.Priority = 1;
        Pass(0.1f);
        second.Priority = 2;
        Pass(0.3f);
        Assert.True(brain.IsBlending);

        brain.CancelBlend();
        // A single frame is enough to stand at the second view, where the blend had only run for
        // 0.3 s.
        Pass(0.02f);

        Assert.Equal((false, second.Node.Position), (brain.IsBlending, camera.Node.Position));
    }

    /// <summary>
    /// Adds a view without raising it, so that a test decides by Priority when it takes over.
    /// </summary>
    VirtualCamera Place(Vector3 position)
    {
        var view = root.AddChild(new VirtualCamera());
        view.Node.Position = position;
        return view;
    }

    /// <summary>
    /// Shorter frames than Play's default, so that a single one, 0.02 s, shows a jump or a cut.
    /// </summary>
    static void Pass(float seconds) => Play(seconds, frame: 0.02f);
}
