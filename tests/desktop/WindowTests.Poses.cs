using Veltrana.Engine.Widgets;

namespace Veltrana.Desktop.Tests;

public sealed partial class WindowTests
{
    const float PoseFrame = 2f / DesktopHost.IdleFrameRate;

    [Fact]
    public void An_idle_figure_that_takes_a_pose_again_is_copied_from_its_picture_as_it_was_drawn()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        host.IsIdle = true;
        var (_, ground, _) = BreathingFigure();
        ground.Node.Parent!.AddChild(
            Ui.Canvas(0, Ui.Rounded(new(0.1f, 0.3f, 0.3f), 30).Size(1080, 500).At(Anchor.Bottom))
        );

        // Each frame a new pose of three: the first time round they are drawn and kept, then only copied. Each copied
        // pose is then drawn whole, the same pose three frames later.
        List<(int DrawCalls, int Kept)> frames = [];
        List<byte[]> seen = [];
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step(PoseFrame);
            frames.Add((host.Drawn.DrawCalls, host.World.PosesKept));
            seen.Add(host.Capture().Pixels);
        }
        host.RedrawsOnlyChanges = false;
        List<string> differing = [];
        for (var frame = 10; frame < 13; frame++)
        {
            host.Step(PoseFrame);
            var whole = host.Capture().Pixels;
            var differ = Enumerable.Range(0, whole.Length).Count(i => whole[i] != seen[frame - 3][i]);
            if (differ > 0)
                differing.Add($"frame {frame - 3}: {differ / 4} pixels");
        }

        Assert.All(frames[..3], drawn => Assert.True(drawn.DrawCalls > 0));
        Assert.All(frames[^4..], drawn => Assert.Equal((0, 3), drawn));
        Assert.Empty(differing);
    }

    [Fact]
    public void A_pose_taken_again_is_copied_where_its_pictures_hold_it_though_the_interface_widens_what_changed()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        host.IsIdle = true;
        var (_, ground, _) = BreathingFigure();
        // A translucent band that moves over the figure on every frame, so that the rectangle to draw again, the
        // figure's merged with the band's, is a new one each time a pose comes round.
        var band = Ui.Solid(new Color(1, 1, 1, 0.3f)).Size(40, 300).At(Anchor.Center);
        ground.Node.Parent!.AddChild(Ui.Canvas(0, band));

        List<(long Drawn, long Asked)> frames = [];
        for (var frame = 0; frame < 15; frame++)
        {
            band.AnchoredPosition = new(-150 + 20 * frame, 0);
            host.Step(PoseFrame);
            var changed = host.Redrawn.IsWhole ? 270 * 480 : host.Redrawn.Rectangles.ToArray().Sum(box => box.Area);
            frames.Add((host.World.PixelsDrawnAgain, changed));
        }
        var kept = host.Capture();
        host.RedrawsOnlyChanges = false;
        var whole = host.Capture();

        // Once round, the pose's pictures hold all that changed in the world, and only that is drawn again: beside
        // the figure, under the band, the kept world is up to date. Were the merged rectangle drawn whole, it would
        // be a new one each time round, and never held by the pictures.
        Assert.True(frames[9..].All(frame => frame.Drawn == 0 && frame.Asked > 0), string.Join(" ", frames));
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    [Theory]
    [InlineData("camera")]
    [InlineData("light")]
    [InlineData("ground")]
    [InlineData("quality")]
    [InlineData("clip")]
    [InlineData("window")]
    [InlineData("not idle")]
    public void Pictures_of_poses_are_let_go_of_once_anything_else_changes(string change)
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        host.IsIdle = true;
        var (camera, ground, animator) = BreathingFigure();
        for (var frame = 0; frame < 5; frame++)
            host.Step(PoseFrame);
        var kept = host.World.PosesKept;
        var detail = Quality.DetailDistance;
        try
        {
            switch (change)
            {
                case "camera":
                    camera.Node.Position += new Vector3(0.1f, 0, 0);
                    break;
                case "light":
                    Lighting.Current.SunDirection = new(1, 1, 0.5f);
                    break;
                case "ground":
                    ground.Material.Color = new(0.2f, 0.2f, 0.9f);
                    break;
                case "quality":
                    Quality.DetailDistance = 0.9f;
                    break;
                case "clip":
                    animator.Play("wave");
                    break;
                case "window":
                    display.Xdotool($"{TheWindow} windowsize --sync %1 270 400");
                    host.Step(PoseFrame);
                    break;
                case "not idle":
                    host.IsIdle = false;
                    break;
            }
            host.Step(PoseFrame);

            Assert.Equal((3, 0), (kept, host.World.PosesKept));
        }
        finally
        {
            Quality.DetailDistance = detail;
        }
    }

    /// <summary>
    /// A flat figure of two halves over lit ground, seen from above, that casts its shadow there and turns its right
    /// half through three poses in a loop; "wave" is another loop.
    /// </summary>
    static (Camera Camera, MeshRenderer Ground, Animator Animator) BreathingFigure()
    {
        Lighting.Current = new() { SunDirection = new(1, 1, 0.3f) };
        var root = Node.Spawn("Scene");
        var camera = root.AddChild(new Camera());
        camera.Node.SetPose(new(0, 20, -4), Quaternion.Euler(80, 0, 0));
        var ground = root.AddChild(
            new MeshRenderer(Square(2), Material.Lit(new(0.6f, 0.8f, 0.5f))) { ReceivesDecals = true }
        );
        var figure = root.AddChild("Figure");
        var hips = figure.AddChild("Hips");
        hips.LocalPosition = new(0, 1, 0);
        var arm = hips.AddChild("Arm");
        arm.LocalPosition = new(0.3f, 0, 0);
        Node[] bones = [hips, arm];
        Mesh halves = new()
        {
            Vertices = [.. Half(-0.3f), .. Half(0.3f)],
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
            Skin = [.. Enumerable.Range(0, 8).Select(v => BoneWeights.Rigid(v / 4))],
        };
        figure.AddChild(
            new SkinnedMeshRenderer(
                halves,
                Material.Lit(new(1, 0, 0)),
                bones,
                SkinnedMeshRenderer.BindPosesOf(figure, bones)
            )
        );
        figure.Add(new ProjectedShadow { CenterHeight = 1 });
        var animator = figure.Add(new Animator());
        animator.Add(
            new AnimatorState(
                "sway",
                new AnimationClip(3 * PoseFrame, seconds => arm.LocalEulerAngles = new(0, seconds * 100, 0))
                {
                    Loops = true,
                }
            )
        );
        animator.Add(
            new AnimatorState(
                "wave",
                new AnimationClip(3 * PoseFrame, seconds => arm.LocalEulerAngles = new(seconds * 100, 0, 0))
                {
                    Loops = true,
                }
            )
        );
        return (camera, ground, animator);

        static Vector3[] Half(float x) =>
            [new(x - 0.2f, 1, -0.2f), new(x - 0.2f, 1, 0.2f), new(x + 0.2f, 1, 0.2f), new(x + 0.2f, 1, -0.2f)];
    }
}
