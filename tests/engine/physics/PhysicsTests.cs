/*
 * Checks the physics world both as something to query, with rays, sweeps and overlaps, and as
 * something to step, with rolling, sliding, drag and triggers. Each test gets its own scene, since
 * xUnit makes a new instance for each, and disposing of it resets the frame loop. Tests build
 * their surroundings with Ground and Put, add a moving sphere with Ball, then either ask the world
 * directly or advance it with Step and compare the outcome with a value worked out by hand.
 */
namespace Veltrana.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    const float Radius = 0.04f;
    const float Gravity = 9.81f;

    readonly Scene scene = Scenes.Load("physics", scene => scene.Physics = new PhysicsWorld());
    readonly List<RayHit> hits = [];

    PhysicsWorld World => scene.Physics;

    public void Dispose() => FrameLoop.Reset();

    [Fact]
    public void A_ray_finds_the_triangle_and_the_place_on_it()
    {
        // The rays start between -17.5 and 17.25 on both axes, inside the ground's 20 metres each
        // way, so each one must hit.
        var ground = Ground((x, z) => MathF.Sin(x) + MathF.Cos(z));
        var random = new Random(1);
        for (var i = 0; i < 2000; i++)
        {
            // Quarter metres put many of the rays exactly on edges and corners.
            var origin = new Vector3(random.Next(-70, 70) / 4f, 50, random.Next(-70, 70) / 4f);
            Assert.True(World.Raycast(origin, Vector3.Down, out var hit));

            // Triangle counts triangles, not indices, so its corners start at three times that
            // number. The barycentric weights must follow the same corner order for their sum to
            // give the hit point.
            var corners = ground.Mesh.Triangles.Skip(hit.Triangle * 3).Take(3);
            var point = corners.Select((v, n) => ground.Mesh.Vertices[v] * hit.Barycentric[n]).Aggregate(Vector3.Add);
            Near(hit.Point, point);
            Near(origin with { Y = 50 - hit.Distance }, point);
            Assert.True(hit.Normal.Y > 0);
        }
    }

    [Fact]
    public void A_sweep_stops_exactly_where_an_overlap_would_begin()
    {
        Ground((x, z) => MathF.Sin(x * 2) * MathF.Cos(z * 3));
        Put(new BoxCollider { Size = new(1, 2, 3) }, new(2, 2, 0)).Node.EulerAngles = new(20, 30, 0);
        Put(new CapsuleCollider { Height = 3 }, new(-2, 2, 1)).Node.EulerAngles = new(0, 0, 40);
        Put(new SphereCollider(), new(0, 2, -2)).Node.LocalScale = new(2);
        List<Collider> touched = [];
        Rng.Seed(2);
        for (var i = 0; i < 2000; i++)
        {
            // Starts lie 6 to 12 metres up, above the ground's highest point of 1, and aim at a
            // point within 3 metres of the origin, so each sweep ends at least on the ground.
            var origin = Rng.InsideUnitSphere * 3 + Vector3.Up * 9;
            var direction = (Rng.InsideUnitSphere * 3 - origin).Normalized;
            Assert.True(World.SweepSphere(origin, 0.3f, direction, out var hit));

            var center = origin + direction * hit.Distance;
            Near(center, hit.Point + hit.Normal * 0.3f);
            // The sweep's radius is 0.3: a sphere a millimetre smaller at the stopping place must
            // touch nothing, and one a millimetre larger must touch the collider that was hit.
            World.OverlapSphere(center, 0.299f, touched);
            Assert.Empty(touched);
            World.OverlapSphere(center, 0.301f, touched);
            Assert.Contains(hit.Collider, touched);
        }
    }

    [Fact]
    public void A_sweep_reports_each_collider_of_its_layers_once_and_allocates_nothing()
    {
        var ground = Ground((_, _) => 0);
        var around = Put(new BoxCollider { IsTrigger = true }, new(0, 5, 0));
        var below = Put(new SphereCollider { IsTrigger = true }, new(0, 2, 0));
        Put(new SphereCollider(), new(0, 3, 0)).Node.Layer = 7;
        void Sweep() => World.SweepSphereAll(new(0, 5, 0), Radius, Vector3.Down, hits, 10, 1 << 0);

        // The first sweep also lets the list grow to its size, so that the measured one below can
        // reuse that room.
        Sweep();
        // Nearest first: the sweep starts inside the box, which gives distance 0 and a zero point,
        // then meets the lower sphere and the ground. The sphere at height 3 is on layer 7,
        // outside the mask.
        Assert.Equal<Collider>([around, below, ground], hits.Select(hit => hit.Collider));
        Assert.Equal((Vector3.Zero, 0f), (hits[0].Point, hits[0].Distance));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Moving a node or switching a collider off must show in the very next query, without a
        // step between.
        below.Node.Position = new(9, 2, 0);
        around.Enabled = false;
        Sweep();
        Assert.Equal(ground, Assert.Single(hits).Collider);
        Assert.True(World.Raycast(new(9, 5, 0), Vector3.Down, out var moved) && moved.Collider == below);
    }

    [Fact]
    public void A_height_field_answers_as_the_mesh_of_its_heights_does()
    {
        var mesh = Ground((x, z) => MathF.Sin(x) * MathF.Cos(z / 2) * 2);
        // Separate layers let the two shapes share one place, while each mask below asks only one
        // of them.
        mesh.Node.Layer = 1;
        // Ground lists its vertices row by row along x, which is the order the field takes its
        // heights in, 41 to a row. The field starts at its node, so the node goes to the mesh's
        // lowest corner.
        Put(new HeightFieldCollider([.. mesh.Mesh.Vertices.Select(vertex => vertex.Y)], 41), new(-20, 0, -20));
        Rng.Seed(3);
        for (var i = 0; i < 4000; i++)
        {
            // Even turns cast a ray of radius 0, odd ones a sphere of 0.3. Many miss, and both
            // shapes must then leave the same point.
            var (origin, direction, radius) = (Rng.InsideUnitSphere * 30, Rng.OnUnitSphere, i % 2 * 0.3f);
            World.SweepSphere(origin, radius, direction, out var expected, mask: 1 << 1);
            World.SweepSphere(origin, radius, direction, out var actual, mask: 1 << 0);
            Near(expected.Point, actual.Point);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public void A_sphere_rolls_down_a_slope_at_five_sevenths_of_gravity(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        Ground((_, z) => -z * sin / cos);
        // The slope falls towards positive z, so its normal is (0, cos, sin), and one radius along
        // it the ball just touches the surface.
        var ball = Ball(new Vector3(0, cos, sin) * Radius);

        Step(50);

        // A solid sphere that rolls has 2/5 of its mass times radius squared to spin up, so it
        // gains g sin / (1 + 2/5) a second. After 3 seconds that is about 0.73 at 2 degrees and
        // 5.44 at 15.
        var expected = 5f / 7 * Gravity * sin * 3;
        Assert.Equal(expected, ball.Velocity.Length(), expected * 0.01f);
        // Rolling without slipping ties spin to speed: the spin times the radius equals the speed.
        Assert.Equal(expected, ball.AngularVelocity.X * Radius, expected * 0.01f);
    }

    [Fact]
    public void A_sliding_sphere_keeps_five_sevenths_of_its_speed_and_feels_no_edges_far_from_the_origin()
    {
        var start = new Vector3(600, 30, 700);
        Ground((_, _) => 0).Node.Position = start;
        var ball = Ball(start + Vector3.Up * Radius);
        ball.Mass = 0.5f;
        // At half a kilogram the impulse gives a speed of (2.8, 0, 4.2). Friction turns part of it
        // into spin, and 5/7 is left: (2, 0, 3).
        ball.AddImpulse(new(1.4f, 0, 2.1f));

        for (var i = 0; i < 60; i++)
        {
            Step(1);
            // The ball crosses many triangle edges on its way, and a bump at any of them would
            // lift it past this fifth of a millimetre.
            Assert.Equal(start.Y + Radius, ball.Node.Position.Y, 0.0002f);
        }
        Near(new(2, 0, 3), ball.Velocity);
    }

    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(0.07f, false)]
    public void Rolling_resistance_holds_a_sphere_on_gentler_slopes(float gradient, bool rests)
    {
        Ground((x, _) => x * gradient);
        var ball = Ball(Vector3.Up * Radius);
        // A slope holds the ball while its gradient is below the resistance: 0.04 is under 0.05,
        // 0.07 is over it.
        ball.Sphere.Material = new(RollingResistance: 0.05f);

        Step(50);

        Assert.Equal(rests, ball.Node.Position.Flat.Length() < 0.005f);
    }

    [Fact]
    public void A_fast_sphere_neither_tunnels_nor_misses_a_trigger()
    {
        Ground((_, _) => 0);
        var log = Watch(Put(new BoxCollider { IsTrigger = true, Size = new(1, 0.3f, 1) }, new(0, 2, 0)));
        var ball = Ball(new(0, 3, 0));
        // At 40 metres a second a step covers 2.4 metres, eight times the trigger's height, so
        // looking only at where steps end would miss it.
        ball.Velocity = Vector3.Down * 40;

        Step(10);

        Near(Vector3.Up * Radius, ball.Node.Position);
        Assert.Equal(["in", "out"], log);
    }

    [Fact]
    public void A_kinematic_sphere_fires_triggers_while_its_collider_is_on()
    {
        var log = Watch(Put(new BoxCollider { IsTrigger = true }, Vector3.Zero));
        var ball = Ball(Vector3.Zero);
        ball.IsKinematic = true;
        ball.Sphere.Enabled = false;
        Step(1);
        Assert.Empty(log);

        ball.Sphere.Enabled = true;
        // Two steps inside must log one entry, not one for each step.
        Step(2);
        ball.MoveTo(Vector3.Up);
        Step(1);
        Assert.Equal(["in", "out"], log);
    }

    /// <summary>
    /// Height counts the caps, so 3 with a radius of 0.5 reaches 1.5 from the centre, and the cap's
    /// own centre lies at 1. At y = 1.3 the cap is 0.4 wide, the root of 0.25 - 0.09, hence 5 - 0.4
    /// = 4.6. A height below the diameter leaves a plain sphere. Scaling x and z by 2 doubles the
    /// radius but not the height.
    /// </summary>
    [Theory]
    [InlineData("side", 5, 0, 0, 4.5f)]
    [InlineData("top", 0, 5, 0, 3.5f)]
    [InlineData("cap", 5, 1.3f, 0, 4.6f)]
    [InlineData("above the cap", 5, 1.6f, 0, -1f)]
    [InlineData("shorter than wide", 0, 5, 0, 4.5f)]
    [InlineData("scaled", 5, 0, 0, 4f)]
    [InlineData("scaled", 0, 5, 0, 3.5f)]
    [InlineData("lying", 5, 0, 0, 3.5f)]
    [InlineData("raised", 0, 5, 0, 2.5f)]
    public void A_capsule_is_a_cylinder_with_round_caps_within_its_height(
        string kind,
        float x,
        float y,
        float z,
        float distance
    )
    {
        var capsule = Put(
            new CapsuleCollider
            {
                Radius = 0.5f,
                Height = kind == "shorter than wide" ? 0.5f : 3,
                Center = kind == "raised" ? Vector3.UnitY : Vector3.Zero,
            },
            Vector3.Zero
        );
        if (kind == "scaled")
            capsule.Node.LocalScale = new(2, 1, 2);
        if (kind == "lying")
            capsule.Node.EulerAngles = new(0, 0, 90);
        var origin = new Vector3(x, y, z);

        var hit = World.Raycast(origin, -(x > 0 ? Vector3.UnitX : Vector3.UnitY), out var found);

        // A miss counts as -1, which no real distance can equal.
        Assert.Equal(distance, hit ? found.Distance : -1, 1e-3f);
        if (hit)
            Assert.Equal(capsule, found.Collider);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(40f)]
    public void Drag_takes_the_same_share_of_speed_and_of_spin_in_each_second_at_any_speed(float speed)
    {
        var ball = Ball(Vector3.Zero);
        (ball.UseGravity, ball.Drag, ball.AngularDrag) = (false, 0.5f, 2f);
        (ball.Velocity, ball.AngularVelocity) = (new(speed, 0, 0), new(0, 10, 0));

        Step(50);

        // With gravity off only drag acts, so speed decays as exp(-drag * time): over 3 seconds
        // about 0.223 of it stays, and 0.025 of the spin of 10.
        Assert.Equal(MathF.Exp(-0.5f * 3), ball.Velocity.X / speed, 0.01f);
        Assert.Equal(10 * MathF.Exp(-2f * 3), ball.AngularVelocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.05f, false)]
    public void A_ball_dropped_on_a_lying_capsule_rests_on_its_crest_or_rolls_off_its_side(float offset, bool rests)
    {
        // Turned by 90 degrees, the capsule lies along x with its crest at 0.5. The ball comes
        // down at x = 0.3, on the straight part, and there is no ground to catch it if it rolls
        // off.
        Put(new CapsuleCollider { Radius = 0.5f, Height = 4 }, Vector3.Zero).Node.EulerAngles = new(0, 0, 90);
        var ball = Ball(new(0.3f, 1, offset));

        Step(100);

        if (rests)
            Near(new(0.3f, 0.5f + Radius, 0), ball.Node.Position);
        else
            Assert.True(ball.Node.Position.Y < -1 && Math.Abs(ball.Node.Position.Z) > 0.5f, $"at {ball.Node.Position}");
    }

    static List<string> Watch(Collider trigger)
    {
        List<string> log = [];
        trigger.TriggerEntered += _ => log.Add("in");
        trigger.TriggerExited += _ => log.Add("out");
        return log;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"{actual} is not {expected}");

    void Step(int times)
    {
        // Steps last 0.06 seconds, so 50 of them make the 3 seconds that the expected values count
        // on.
        for (var i = 0; i < times; i++)
            World.Step(0.06f);
    }

    T Put<T>(T collider, Vector3 position)
        where T : Collider
    {
        // Placed before it joins the scene, so it is never there at another position.
        collider.Node.Position = position;
        return scene.Add(collider);
    }

    SphereBody Ball(Vector3 position) => Put(new SphereCollider { Radius = Radius }, position).Node.Add<SphereBody>();

    MeshCollider Ground(Func<float, float, float> height)
    {
        // Whole-number division makes -41 / 2 equal -20, so vertices run from -20 to 20, a metre
        // apart. The cells leave out the last row and column, which have no neighbours to join,
        // and the corner order makes the triangles face up.
        const int Side = 41;
        var mesh = new Mesh
        {
            Vertices =
            [
                .. from z in Enumerable.Range(-Side / 2, Side)
                from x in Enumerable.Range(-Side / 2, Side)
                select new Vector3(x, height(x, z), z),
            ],
            Triangles =
            [
                .. from cell in Enumerable.Range(0, Side * (Side - 1))
                where cell % Side < Side - 1
                from corner in new[] { 0, Side, Side + 1, 0, Side + 1, 1 }
                select cell + corner,
            ],
        };
        return Put(new MeshCollider { Mesh = mesh }, Vector3.Zero);
    }
}
