namespace Veltrana.Engine.Tests;

public sealed class CameraTests : FrameTest
{
    readonly Node root;
    readonly Camera camera = new();
    readonly CameraBrain brain;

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

        Assert.True(Vector3.Distance(ray.GetPoint(Vector3.Distance(ray.Origin, point)), point) < 1e-3f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.65f, 0.7f)]
    [InlineData(0.1f, 0.2f)]
    public void A_composer_holds_its_target_at_its_place_with_a_level_horizon(float x, float y)
    {
        var target = root.AddChild("Target");
        var view = Place(new(-8, 12, 5));
        (view.LookAt, view.Composer.ScreenX, view.Composer.ScreenY) = (target, x, y);

        Pass(0.1f);

        var place = camera.WorldToViewport(target.Position);
        Assert.Equal(x, place.X, 1e-3f);
        Assert.Equal(1 - y, place.Y, 1e-3f);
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

        second.Priority = 10;
        Pass(0.5f);
        Assert.True(brain.IsBlending);
        Assert.Equal(5, camera.Node.Position.X, 0.01f);

        third.Priority = 10;
        Pass(0.02f);
        Assert.InRange(camera.Node.Position.X, 5, 5.5f);
        Pass(1.1f);
        Assert.Equal((false, third.Node.Position), (brain.IsBlending, camera.Node.Position));

        second.Priority = 11;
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
        Renderer[] expected = [At(10), At(30), At(40, BlendMode.Alpha), At(5, BlendMode.Alpha)];
        At(-10);
        At(50).MaxDistance = 20;
        At(10).MinDistance = 20;
        At(10).Node.Layer = 3;
        At(10).Node.DestroyNow();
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
        Assert.Equal((5, false), (ripples.Count, ripples.IsEmitting));

        ripples.SetRemainingLifetime(0.5f);
        Pass(0.6f);
        Assert.False(ripples.IsPlaying);
    }

    VirtualCamera Place(Vector3 position)
    {
        var view = root.AddChild(new VirtualCamera());
        view.Node.Position = position;
        return view;
    }

    static void Pass(float seconds) => Play(seconds, frame: 0.02f);
}
