/*
 * Drives real windows on a virtual X display and checks what input reaches the game and which
 * pixels come out. A test opens a window through the shared VirtualDisplay, usually enters the
 * main thread, builds a scene, runs frames with host.Step, and only then reads Input, Screen or
 * pixels. Pixels come from host.Capture, from camera.Photograph, or, through WindowPixels, from
 * the X display itself. Where only changes are redrawn, the reference is a second capture taken
 * with RedrawsOnlyChanges off. Input, Screen and Lighting.Current are static state, so tests that
 * depend on the light set it before drawing.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Desktop.Tests;

public sealed partial class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// An xdotool search whose result later commands address as %1. The anchors make the title
    /// match in full, and --sync waits until such a window exists.
    /// </summary>
    const string TheWindow = "search --sync --name ^Veltrana$";
    /// <summary>
    /// The 60.0 matters: 1 / 60 would be an integer division and give a step of zero.
    /// </summary>
    const double Frame = 1 / 60.0;

    [Fact]
    public void Clicks_and_keys_shorter_than_a_frame_all_arrive()
    {
        using var host = display.OpenWindow(270, 480);
        host.Step(Frame);
        // One xdotool call sends everything in a burst, far faster than frames are stepped,
        // because no frame runs until it returns. Button 4 is X's wheel-up click.
        display.Xdotool(
            $"{TheWindow} windowfocus --sync %1 mousemove --window %1 27 48 click 1 mousemove --window %1 135 240 click 1 click 4 key Escape type h"
        );

        // Sums are kept over several frames because the burst need not surface in one.
        // PointerPressed is a yes or no per frame, so two presses can only be counted if they are
        // reported in two different frames.
        List<Vector2> presses = [];
        var (releases, wheel, escapes, typed) = (0, 0f, 0, "");
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step(Frame);
            if (Input.PointerPressed)
                presses.Add(Input.Pointer);
            releases += Input.PointerReleased ? 1 : 0;
            escapes += Input.WasPressed(Key.Escape) ? 1 : 0;
            (wheel, typed) = (wheel + Input.Wheel, typed + Input.TypedText);
        }

        // The game's space is 1080 units wide with y upwards, so a 270 pixel window has 4 units to
        // the pixel: x 27 gives 108, and y 48 from the top gives 1920 - 192 = 1728. The second
        // click, at 135, 240, is the centre.
        Assert.Equal([new(108, 1728), new(540, 960)], presses);
        Assert.Equal((2, 1f, 1, "h"), (releases, wheel, escapes, typed));
        Assert.False(host.ShouldClose);
    }

    [Fact]
    public void A_window_stretched_wide_keeps_a_portrait_game_under_the_mouse()
    {
        using var host = display.OpenWindow(270, 480);
        // The window is moved to the display's corner first, so the mousemove, which names no
        // window and so uses display coordinates, lands at the same place within the window.
        display.Xdotool($"{TheWindow} windowmove --sync %1 0 0 windowsize --sync %1 900 480 mousemove 450 120");
        // Several frames give the resize and the mouse move time to arrive as events.
        for (var frame = 0; frame < 5; frame++)
            host.Step(Frame);

        // The game is held to three quarters of the height, 480 * 3 / 4 = 360, which leaves (900 -
        // 360) / 2 = 270 pixels on either side.
        Assert.Equal((360, 480), (Screen.PixelWidth, Screen.PixelHeight));
        // At 360 pixels wide there are 3 units to the pixel and 1440 units of height. The mouse is
        // 450 - 270 = 180 pixels into the game, so x is 540, and y is 1440 - 120 * 3 = 1080.
        Assert.Equal(new Vector2(540, 1080), Input.Pointer);
    }

    [Fact]
    public void A_window_wider_than_the_game_shows_more_of_a_filling_cameras_world_beside_it_as_it_changes()
    {
        using var host = display.OpenWindow(270, 480);
        display.Xdotool($"{TheWindow} windowmove --sync %1 0 0 windowsize --sync %1 900 480");
        using var onMainThread = MainThread.Enter();
        var (_, camera, caster) = ShadowOnWhite();
        // The game is 360 pixels wide in the middle; its camera's screen points keep to it, beyond it at the sides.
        string ShownAt(Vector3 point)
        {
            // Viewport 0 to 1 spans only the game's 360 pixels, which start at pixel 270; a value
            // below 0 or above 1 lands in the side margins. Y is turned over because viewport y
            // runs up and the rows run down. The point must still fall inside the 900 by 480
            // window.
            var place = camera.WorldToViewport(point);
            var (x, y) = ((int)(270 + place.X * 360), (int)((1 - place.Y) * 480));
            return Convert.ToHexString(WindowPixels(900, 480), 3 * (y * 900 + x), 3);
        }
        Vector3 left = new(-9, 0, -4),
            right = new(9, 0, -4);
        for (var frame = 0; frame < 5; frame++)
            host.Step(Frame);
        Assert.Equal(360, Screen.PixelWidth);
        // Guards the choice of points: if a change of camera brought them inside the game, the
        // checks below would no longer say anything about the margins.
        Assert.True(camera.WorldToViewport(left).X is < 0 or > 1 && camera.WorldToViewport(right).X is < 0 or > 1);
        // Read while FillsWindow is still unset, as the contrast to the filled reading below.
        var margins = (ShownAt(left), ShownAt(right));

        // What only moves beside the game is drawn there within a few frames.
        void StepFew()
        {
            for (var frame = 0; frame < 8; frame++)
                host.Step(Frame);
        }
        camera.FillsWindow = true;
        host.Step(Frame);
        var filled = (ShownAt(left), ShownAt(right), ShownAt(caster.Position));
        // Over the right-hand point but 2 m up. The shadow falls 2 m to the left, at x 7, so it
        // doesn't darken the ground at x 9 that other readings use.
        caster.Position = right + new Vector3(0, 2, 0);
        StepFew();
        // Reads both the new place and the one just left: a stale square in the middle would show
        // as red there.
        var moved = (ShownAt(caster.Position), ShownAt(new(2, 2, 4)));
        caster.Position = new(2, 2, 4);
        StepFew();

        Assert.NotEqual(("FFFFFF", "FFFFFF"), margins);
        Assert.Equal(("FFFFFF", "FFFFFF", "FF0000"), filled);
        Assert.Equal(("FF0000", "FFFFFF"), moved);
        // The reverse trip: the margin must have lost the square again, which would fail if the
        // sides were drawn once and then left alone.
        Assert.Equal(("FFFFFF", "FF0000"), (ShownAt(right + new Vector3(0, 2, 0)), ShownAt(caster.Position)));
    }

    [Fact]
    public void Things_are_drawn_where_the_camera_says_on_screen_and_in_photographs()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var (root, camera, caster) = ShadowOnWhite();
        // The decal reaches 1 m from its centre at x -2, so its left edge is at -3. The points at
        // -2.9 and -3.1 below straddle that edge and catch a shift or scaling of a little over 0.1
        // m.
        root.AddChild(new Decal(Material.Transparent(new(0, 0, 1)))).Node.Position = new(-2, 0, -4);
        host.Step(Frame);

        // The same points are checked in both pictures, since a capture of the window and a
        // photograph by the camera must agree with WorldToViewport alike.
        foreach (var picture in new[] { host.Capture(), camera.Photograph(270, 480) })
        {
            string ColorAt(Vector3 point) => ColorSeen(picture, camera, point);
            // The caster stands 2 m above the ground, so this holds only if its height is
            // projected as WorldToViewport projects it.
            Assert.Equal("FF0000", ColorAt(caster.Position));
            // The caster is at (2, 2, 4) and the sun leans 1 m aside for each metre of height, so
            // the shadow's centre is at (0, 0, 4).
            Assert.Equal("000000", ColorAt(new(0, 0, 4)));
            Assert.Equal("0000FF", ColorAt(new(-2.9f, 0, -4)));
            Assert.Equal("FFFFFF", ColorAt(new(-3.1f, 0, -4)));
        }
    }

    [Fact]
    public void A_shadow_that_turned_behind_the_interface_shows_turned_once_the_interface_goes()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var (root, camera, caster) = ShadowOnWhite();
        var curtain = Ui.Solid(new(0.2f, 0.2f, 0.2f)).Size(1080, 1920);
        root.AddChild(Ui.Canvas(0, curtain));
        // Just off the side of the square's shadow, and within that of the square turned by half a right angle.
        var offSide = new Vector3(0, 0, 4.5f);

        // The curtain covers the whole 1080 by 1920 interface, so it has to be off for the first
        // reading of the ground.
        curtain.Visible = false;
        host.Step(Frame);
        var before = ColorSeen(host.Capture(), camera, offSide);
        curtain.Visible = true;
        host.Step(Frame);
        // Turned only while the curtain hides the world. The upright shadow ends at z 4 + 0.4 =
        // 4.4, short of the point at 4.5; turned by 45 degrees its corner reaches 0.4 * 1.414 =
        // 0.57, to 4.57, and covers it.
        caster.Rotation = Quaternion.Euler(0, 45, 0);
        for (var frame = 0; frame < 3; frame++)
            host.Step(Frame);
        curtain.Visible = false;
        host.Step(Frame);
        host.Step(Frame);

        // White before proves the point was outside the upright shadow, so black afterwards can
        // only come from the turn made out of sight.
        Assert.Equal(("FFFFFF", "000000"), (before, ColorSeen(host.Capture(), camera, offSide)));
    }

    [Fact]
    public void A_badge_over_a_panels_edge_draws_no_world_that_only_changed_behind_the_panel()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var (root, camera, caster) = ShadowOnWhite();
        caster.Position = new(0, 2, -3);
        // The camera has to have run a frame in this window before its viewport position is turned
        // into interface units below.
        host.Step(Frame);
        // The panel's top edge runs a little above the square, and the badge hangs over it, down across the square.
        var seen = camera.WorldToViewport(caster.Position);
        var square = new Vector2(seen.X * 1080, seen.Y * 1920);
        // Anchored at the bottom, the panel's top edge lies 120 units above the square's centre.
        // The badge spans 0 to 240 units above that centre, so half of it hangs over the panel and
        // half over the world.
        var panel = Ui.Solid(new(0.2f, 0.2f, 0.2f)).Size(1080, square.Y + 120).At(Anchor.Bottom);
        var badge = Ui.Rounded(Color.White, 12).Size(160, 240).At(Anchor.BottomLeft, square.X - 80, square.Y);
        root.AddChild(Ui.Canvas(0, panel, badge));
        host.Step(Frame);

        List<string> worldDrawn = [];
        for (var frame = 0; frame < 6; frame++)
        {
            // The hidden square turns on even frames only, while the badge moves on every one, so
            // both a changed and an unchanged world are tried behind the panel.
            if (frame % 2 == 0)
                caster.Rotation = Quaternion.Euler(0, 10 * frame, 0);
            badge.AnchoredPosition = new(square.X - 74 + frame * 6, square.Y);
            host.Step(Frame);
            // Two ways to fail: the world was drawn, or nothing was redrawn at all. Without the
            // second, a badge that was never updated would pass with zero draws.
            if (host.Drawn.DrawCalls > 0 || host.Redrawn.IsEmpty)
                worldDrawn.Add(
                    $"frame {frame}: {host.Drawn.DrawCalls} draws in {host.Redrawn.Rectangles.Length} rectangles"
                );
        }
        // Uncovering the world shows whether its skipped changes were remembered: the kept picture
        // must equal one drawn whole, the square's last turn of 40 degrees included.
        panel.Visible = false;
        host.Step(Frame);
        var kept = host.Capture();
        host.RedrawsOnlyChanges = false;
        var whole = host.Capture();
        host.RedrawsOnlyChanges = true;

        Assert.Empty(worldDrawn);
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    [Fact]
    public void A_still_picture_sky_follows_its_texture_and_what_moves_in_front_of_it()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var sky = new Material("backdrop") { Texture = Plain(0, 255, 0) };
        var root = Node.Spawn("Scene");
        var camera = root.AddChild(
            new Camera
            {
                Lighting = new() { Ambient = Color.Black, Sky = sky },
            }
        );
        // Looking straight down with no ground in the scene, so whatever the square doesn't cover
        // is sky.
        camera.Node.SetPose(new(0, 20, 0), Quaternion.Euler(90, 0, 0));
        var square = root.AddChild(
            new MeshRenderer(Square(0.5f), new Material(Shader.Unlit) { Color = new(1, 0, 0) })
        ).Node;
        Vector3 here = Vector3.Zero,
            there = new(3, 0, 3);
        // Each entry holds the colour at the centre, then the one at (3, 0, 3), so one string
        // tells both where the square is and what sky surrounds it.
        List<string> seen = [];
        void Look()
        {
            host.Step(Frame);
            var picture = host.Capture();
            seen.Add($"{ColorSeen(picture, camera, here)} {ColorSeen(picture, camera, there)}");
        }

        // The sky stands still from the second frame on, and is copied from then.
        for (var frame = 0; frame < 3; frame++)
            Look();
        // The move uncovers sky at the centre, which must be put back there from the copy; a
        // leftover square would read FF0000 twice.
        square.Position = there;
        Look();
        // The material stays the same object and only its texture is replaced, so the copy has to
        // be renewed by noticing the texture.
        sky.Texture = Plain(255, 255, 0);
        Look();

        Assert.Equal(["FF0000 00FF00", "FF0000 00FF00", "FF0000 00FF00", "00FF00 FF0000", "FFFF00 FF0000"], seen);
    }

    [Fact]
    public void Every_shader_compiles_lit_and_unlit()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var root = Node.Spawn("Scene");
        root.AddChild(new Camera()).Node.Position = new(0, 1, -5);
        // Only sources that assign fragColor are taken; a file without that text is not tried as a
        // material. The query is lazy, so the files are read again for the Count below.
        var programs = Resources
            .List("shaders", "*.glsl")
            .Where(file => Resources.ReadText(file).Contains("fragColor ="));
        foreach (var name in programs.Select(Path.GetFileNameWithoutExtension))
        {
            root.AddChild(new MeshRenderer(Square(1), new Material(name!)));
            root.AddChild(new MeshRenderer(Square(1), new Material(name!) { Unlit = true }));
        }

        host.Step(Frame);

        // Two renderers are added per program, one as it comes and one Unlit. It is a lower bound,
        // so other draws in the scene do no harm.
        Assert.True(host.World.DrawCalls >= 2 * programs.Count());
    }

    [Fact]
    public void A_game_that_only_takes_photographs_lets_go_of_the_pictures_that_are_gone()
    {
        const int Pictures = 120,
            Side = 1024;
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var root = Node.Spawn("Scene");
        var camera = root.AddChild(new Camera());
        camera.Node.SetPose(new(0, 20, 0), Quaternion.Euler(90, 0, 0));
        // A frame is drawn before the baseline, so that what the window takes to start up is not
        // counted as growth.
        host.Step(Frame);
        var before = ResidentMegabytes();

        for (var i = 0; i < Pictures; i++)
        {
            // Each round makes a new texture of 1024 * 1024 * 4 bytes, about 4.2 MB, and
            // photographs it so that it is really drawn. The photograph itself is only 64 by 64,
            // which keeps its own cost out of the measure.
            var square = root.AddChild(
                new MeshRenderer(
                    Square(5),
                    new Material(Shader.Unlit) { Texture = new Texture(Side, Side, new byte[Side * Side * 4]) }
                )
            );
            camera.Photograph(64, 64);
            square.Node.Destroy();
            // As a driven game runs ahead of real time, frames go by without being drawn.
            FrameLoop.Step(Frame);
            // Collecting every tenth round keeps the dead 4 MB pixel arrays from swelling the
            // working set, and gives clean-up that depends on collection a chance to run.
            if (i % 10 == 0)
                GC.Collect();
        }

        // Each picture holds four megabytes in the driver: all of them kept would be near half a gigabyte.
        Assert.InRange(ResidentMegabytes() - before, -1000, 150);
    }

    [Fact]
    public void A_photographs_film_is_given_back_as_soon_as_its_picture_is_read()
    {
        const int Photographs = 12,
            Side = 1024;
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var camera = Node.Spawn("Scene").AddChild(new Camera());
        host.Step(Frame);
        // One photograph at full size comes before the baseline, so first-time costs of that size
        // are not counted as growth.
        camera.Photograph(Side, Side);
        var before = ResidentMegabytes();

        // Nothing is collected in between, and a film that waited to be collected would stay.
        var isHeld = GC.TryStartNoGCRegion(128L << 20);
        try
        {
            for (var i = 0; i < Photographs; i++)
                camera.Photograph(Side, Side);
        }
        finally
        {
            // The runtime leaves the region by itself if a collection happens after all, for
            // instance when the budget is used up, and ending it then would throw. Hence the check
            // of the current mode as well as the flag.
            if (isHeld && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }

        // A smoothed film of a million pixels holds over 30 megabytes in the driver.
        Assert.InRange(ResidentMegabytes() - before, -1000, 100);
    }

    [Fact]
    public void A_photographs_pixels_are_held_once_by_the_driver_and_read_back_from_it_when_asked_for()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        // The 24 bytes run from 0 to 230 in tens, all different, so swapped rows or channels would
        // show. The texture gets a copy, which leaves this array as an independent expectation.
        var pixels = Enumerable.Range(0, 3 * 2 * 4).Select(value => (byte)(value * 10)).ToArray();
        var photograph = new Texture(3, 2, [.. pixels]) { Mipmaps = true };
        var handedIn = photograph.Pixels;

        // Called for its effect, not its result: asking for the id makes the window's driver take
        // the picture.
        host.Textures.IdOf(photograph);

        // A different array with equal contents shows that the one handed in was let go and the
        // pixels came back from the driver.
        Assert.NotSame(handedIn, photograph.Pixels);
        Assert.Equal(pixels, photograph.Pixels);
    }

    [Fact]
    public void A_picture_let_go_to_one_window_is_drawn_by_the_next_with_its_own_pixels()
    {
        var pixels = Enumerable.Range(0, 4 * 4 * 4).Select(value => (byte)(255 - value)).ToArray();
        var picture = new Texture(4, 4, [.. pixels]);
        // The first window must be closed before the second opens, so that the picture has to
        // outlive the driver context it was given to. The inner using ends first, leaving the main
        // thread before the window closes.
        using (var first = display.OpenWindow(270, 480))
        using (MainThread.Enter())
            first.Textures.IdOf(picture);

        using var second = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        second.Textures.IdOf(picture);

        Assert.Equal(pixels, picture.Pixels);
    }

    static double ResidentMegabytes()
    {
        // A new Process object each time gives a current figure. It covers the whole process, in
        // units of a million bytes, so memory taken by native libraries counts along with managed
        // memory.
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }

    /// <param name="pictureSky">A sky drawn from a picture, kept once it stands, with ground small enough to show it.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_draws_again_only_what_changed_and_shows_what_a_whole_one_would(bool pictureSky)
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        Lighting.Current = new() { SunDirection = new(1, 1, 0.3f) };
        if (pictureSky)
        {
            // Sixteen opaque texels, all of different colours: red climbs from 0 to 240 while
            // green falls from 255 to 15. A sky copied to the wrong place would therefore differ
            // from a whole drawing.
            byte[] shades =
            [
                .. Enumerable
                    .Range(0, 16)
                    .SelectMany(i => new[] { (byte)(i * 16), (byte)(255 - i * 16), (byte)(i * 8), (byte)255 }),
            ];
            Lighting.Current.Sky = new Material("backdrop") { Texture = new Texture(4, 4, shades) };
        }
        var root = Node.Spawn("Scene");
        var camera = root.AddChild(new Camera());
        camera.Node.SetPose(new(0, 20, -4), Quaternion.Euler(80, 0, 0));
        root.AddChild(
            new MeshRenderer(Square(pictureSky ? 2 : 20), Material.Lit(new(0.6f, 0.8f, 0.5f))) { ReceivesDecals = true }
        );
        var caster = root.AddChild(new MeshRenderer(Square(0.6f), Material.Lit(new(1, 0, 0)))).Node;
        caster.Add(new ProjectedShadow { CenterHeight = 0 });
        var marker = root.AddChild(new MeshRenderer(Square(0.5f), Material.Lit(new(0, 0, 1)))).Node;
        marker.Position = new(-3, 0.1f, 3);
        // A panel that hides the world below it, a badge that bobs over the world, and one that bobs over the panel; a
        // plain still quad, whose edge the first badge comes to overlap by a pixel or two more each frame.
        var overWorld = Ui.Rounded(Color.White, 12).Size(120, 60).At(Anchor.TopLeft, 60, -200);
        var overPanel = Ui.Rounded(new(1, 0.8f, 0), 12).Size(120, 60).At(Anchor.BottomLeft, 600, 200);
        // A band of light swept across a card that cuts it, which redraws only the strip where the band is.
        var band = Sprite.Painted(128, 128, (canvas, size) =>
        {
            var (clear, light) = (SkiaSharp.SKColors.Transparent, SkiaSharp.SKColors.White.WithAlpha(180));
            // The light lies between 36 and 64 hundredths of the diagonal, brightest at the
            // middle, and the rest is clear, so most of this large image changes nothing as it
            // moves.
            using var fade = SkiaSharp.SKShader.CreateLinearGradient(
                new(0, 0),
                new(size.Width, size.Height),
                [clear, light, clear],
                [0.36f, 0.5f, 0.64f],
                SkiaSharp.SKShaderTileMode.Clamp
            );
            using var paint = new SkiaSharp.SKPaint { Shader = fade };
            canvas.DrawRect(SkiaSharp.SKRect.Create(size), paint);
        });
        var shine = Ui.Image(band).At(Anchor.TopLeft).Pivot(Anchor.BottomRight).Size(540);
        root.AddChild(
            Ui.Canvas(
                0,
                Ui.Rounded(new(0.1f, 0.3f, 0.3f), 30).Size(1080, 700).At(Anchor.Bottom),
                Ui.Solid(new(0.8f, 0.2f, 0.9f)).Size(120, 60).At(Anchor.TopLeft, 230, -230),
                overWorld,
                overPanel,
                Ui.Rounded(new(0.2f, 0.4f, 0.8f), 20)
                    .Size(440, 100)
                    .At(Anchor.TopLeft, 40, -420)
                    .With(shine)
                    .Clipped(20)
            )
        );

        // A picture sky is kept from the second frame that sees it; both ways of drawing start from that.
        if (pictureSky)
            host.Step(Frame);
        var (partly, differing) = (0, new List<string>());
        for (var frame = 0; frame < 12; frame++)
        {
            caster.Position = new(frame * 0.4f - 2, 2, 4 - frame * 0.5f);
            // The badge's right edge is at 180 + 7 * frame and the still quad begins at 230, so
            // they first overlap at frame 8, at 236. Four units make a pixel, so the edge falls at
            // fractions of a pixel.
            overWorld.AnchoredPosition = new(60 + frame * 7, -200);
            overPanel.AnchoredPosition = new(600, 200 + frame % 3 * 5);
            // The image's bottom right corner goes from 45 to 540 units along the diagonal, which
            // carries the band over the card.
            shine.AnchoredPosition = new Vector2(1, -1) * (frame + 1) * 45;
            // A change of colour alone, with nothing moving, must also count as a change.
            if (frame == 5)
                marker.Get<MeshRenderer>()!.Material.Color = new(0, 1, 1);
            // A camera move shifts everything in view at once, the case where a partial redraw
            // can't rely on the old picture.
            if (frame == 8)
                camera.Node.Position += new Vector3(0.5f, 0, 0);
            host.Step(Frame);
            partly += host.Redrawn is { IsWhole: false, IsEmpty: false } ? 1 : 0;
            // The order matters: the kept picture is taken first, then the reference with partial
            // redraws off, and the switch goes back on so that the next step is a partial one
            // again.
            var kept = host.Capture();
            host.RedrawsOnlyChanges = false;
            var whole = host.Capture();
            host.RedrawsOnlyChanges = true;
            // This counts bytes, not pixels. A single differing byte lists the frame, and the
            // message divides by four only to give a rough size.
            var differ = Enumerable.Range(0, whole.Pixels.Length).Count(i => kept.Pixels[i] != whole.Pixels[i]);
            if (differ > 0)
                differing.Add($"frame {frame}: {differ / 4} pixels");
        }

        Assert.Empty(differing);
        // Guards against passing by always drawing whole: at least 8 of the 12 frames must have
        // been partial.
        Assert.InRange(partly, 8, 12);
    }

    [Fact]
    public void An_idle_window_shows_only_what_changed_and_holds_what_a_whole_frame_would()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        // Set before the first frame, so every frame of this test is drawn as an idle one.
        host.IsIdle = true;
        Lighting.Current = new() { SunDirection = new(1, 1, 0.3f) };
        byte[] shades =
        [
            .. Enumerable
                .Range(0, 16)
                .SelectMany(i => new[] { (byte)(i * 16), (byte)(255 - i * 16), (byte)(i * 8), (byte)255 }),
        ];
        Lighting.Current.Sky = new Material("backdrop") { Texture = new Texture(4, 4, shades) };
        var root = Node.Spawn("Scene");
        var camera = root.AddChild(new Camera());
        camera.Node.SetPose(new(0, 20, -4), Quaternion.Euler(80, 0, 0));
        root.AddChild(new MeshRenderer(Square(2), Material.Lit(new(0.6f, 0.8f, 0.5f))) { ReceivesDecals = true });
        var caster = root.AddChild(new MeshRenderer(Square(0.6f), Material.Lit(new(1, 0, 0)))).Node;
        caster.Add(new ProjectedShadow { CenterHeight = 0 });
        var badge = Ui.Rounded(Color.White, 12).Size(120, 60).At(Anchor.TopLeft, 60, -200);
        root.AddChild(Ui.Canvas(0, Ui.Rounded(new(0.1f, 0.3f, 0.3f), 30).Size(1080, 700).At(Anchor.Bottom), badge));

        // A frame in which something moves and one in which nothing does, in turn; the second check follows a photograph.
        // A still frame draws nothing again, the shadow of a still caster included.
        List<string> differing = [],
            stillRedrawn = [];
        for (var frame = 0; frame < 12; frame++)
        {
            if (frame % 2 == 0)
            {
                caster.Position = new(frame * 0.1f - 0.5f, 2, 1 - frame * 0.1f);
                badge.AnchoredPosition = new(60 + frame * 7, -200);
            }
            host.Step(Frame);
            // Odd frames move nothing and must redraw nothing. Frame 5 is left out because the
            // capture drawn whole after frame 4 comes just before it; the one after frame 9 is
            // followed by a moving frame, which isn't checked here.
            if (frame % 2 == 1 && frame != 5 && !host.Redrawn.IsEmpty)
                stillRedrawn.Add($"frame {frame}: {string.Join(", ", host.Redrawn.Rectangles.ToArray())}");
            // One moving frame and one still frame are compared, 4 and 9.
            if (frame is not (4 or 9))
                continue;
            // Read from the display before the capture, since what the idle frames left in the
            // window is the thing under test.
            var shown = WindowPixels(270, 480);
            host.RedrawsOnlyChanges = false;
            var whole = host.Capture().Pixels;
            host.RedrawsOnlyChanges = true;
            var differ = PixelsDiffering(shown, whole);
            if (differ > 0)
                differing.Add($"frame {frame}: {differ} pixels");
        }

        Assert.Empty(differing);
        Assert.Empty(stillRedrawn);
    }

    [Fact]
    public void A_window_no_longer_idle_shows_what_its_idle_frames_drew()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        var (root, _, caster) = ShadowOnWhite();
        var (badge, dot) = (Ui.Rounded(new(0, 1, 0), 12).Size(120, 60), Ui.Solid(new(0, 0, 1)).Size(20, 20));
        root.AddChild(Ui.Canvas(0, badge.At(Anchor.TopLeft, 60, -200), dot.At(Anchor.BottomRight, -40, 40)));
        host.IsIdle = true;
        for (var frame = 0; frame < 6; frame++)
        {
            // Both the caster and the badge move every frame, so each idle frame leaves a
            // different picture behind.
            caster.Position = new(frame * 0.1f - 0.5f, 2, 0);
            badge.AnchoredPosition = new(60 + frame * 30, -200 - frame * 20);
            host.Step(Frame);
        }

        host.IsIdle = false;
        // Only the small dot moves in the first frame after idling. Everything else on screen must
        // come from what the idle frames drew, so an older picture underneath would show the badge
        // or caster in a former place.
        dot.AnchoredPosition = new(-60, 40);
        host.Step(Frame);
        var shown = WindowPixels(270, 480);
        host.RedrawsOnlyChanges = false;
        var whole = host.Capture().Pixels;

        Assert.Equal(0, PixelsDiffering(shown, whole));
    }

    [Fact]
    public void An_idle_window_made_larger_shows_its_new_size_whole()
    {
        using var host = display.OpenWindow(270, 480);
        using var onMainThread = MainThread.Enter();
        host.IsIdle = true;
        var (_, _, caster) = ShadowOnWhite();
        // Something changes in every frame, as the position depends on the frame number; the
        // second loop goes on from 3 so that the motion continues over the resize.
        void MoveAndStep(int frame)
        {
            caster.Position = new(frame * 0.1f - 0.5f, 2, 0);
            host.Step(Frame);
        }
        for (var frame = 0; frame < 3; frame++)
            MoveAndStep(frame);

        // Doubling both sides keeps the shape, so the game fills the window without margins and
        // the two pictures can be compared pixel by pixel.
        display.Xdotool($"{TheWindow} windowmove --sync %1 0 0 windowsize --sync %1 540 960");
        for (var frame = 3; frame < 8; frame++)
            MoveAndStep(frame);

        var shown = WindowPixels(540, 960);
        host.RedrawsOnlyChanges = false;
        var whole = host.Capture().Pixels;
        Assert.Equal((540, 960), (Screen.PixelWidth, Screen.PixelHeight));
        Assert.Equal(0, PixelsDiffering(shown, whole));
    }

    [Fact]
    public void A_window_opened_after_another_draws_the_interface_pictures_that_the_first_one_drew()
    {
        List<string> seen = [];
        for (var window = 0; window < 2; window++)
        {
            using var host = display.OpenWindow(270, 480);
            using var onMainThread = MainThread.Enter();
            Node.Spawn("Scene")
                .AddChild(Ui.Canvas(0, Ui.Rounded(new(1, 0.8f, 0), 24).Size(400, 200).At(Anchor.Center)));
            host.Step(Frame);
            // Row 240, column 135 is the middle of the picture, inside the centred panel. Its
            // colour of 1, 0.8, 0 comes out as FF, CC, 00, since 0.8 * 255 = 204.
            seen.Add(Convert.ToHexString(host.Capture().Pixels, 4 * (240 * 270 + 135), 3));
        }

        Assert.Equal(["FFCC00", "FFCC00"], seen);
    }

    [Fact]
    public void A_label_turned_after_it_stood_upright_is_smoothed_as_one_turned_from_the_start()
    {
        List<byte[]> seen = [];
        foreach (var uprightFirst in new[] { true, false })
        {
            using var host = display.OpenWindow(270, 480);
            using var onMainThread = MainThread.Enter();
            var label = Ui.Label("Veltrana", 96).At(Anchor.Center);
            Node.Spawn("Scene").AddChild(Ui.Canvas(0, Ui.Solid(new(0.1f, 0.3f, 0.2f)), label));
            // Only the first round draws the label upright before turning it; the second, turned
            // before its first frame, is the reference.
            if (uprightFirst)
                host.Step(Frame);
            label.Rotated(10);
            host.Step(Frame);
            seen.Add(host.Capture().Pixels);
        }

        Assert.Equal(seen[1], seen[0]);
    }

    /// <summary>The colour at a point of the world in a 270 by 480 picture that the camera took.</summary>
    static string ColorSeen(Texture picture, Camera camera, Vector3 point)
    {
        // The point must lie in view. Viewport y runs up and rows run down, hence 1 - Y. The
        // centre, 0.5 and 0.5, gives row 240 and column 135, so byte 4 * (240 * 270 + 135) =
        // 259740; three bytes from there read as RRGGBB, without alpha.
        var place = camera.WorldToViewport(point);
        return Convert.ToHexString(picture.Pixels, 4 * ((int)((1 - place.Y) * 480) * 270 + (int)(place.X * 270)), 3);
    }

    /// <summary>A red square above white ground, seen from straight above, that casts its shadow 2 m to the left.</summary>
    static (Node Root, Camera Camera, Node Caster) ShadowOnWhite()
    {
        // The sun leans as far along x as it does up, so a shadow lands as far to the left as its
        // caster is high. With black ambient light the shadow is pure black, which lets tests
        // compare exact colours.
        Lighting.Current = new() { SunDirection = new(1, 1, 0), Ambient = Color.Black };
        var root = Node.Spawn("Scene");
        var camera = root.AddChild(new Camera());
        camera.Node.SetPose(new(0, 20, 0), Quaternion.Euler(90, 0, 0));
        // Unlit, so the ground reads FFFFFF wherever no decal or shadow lies on it.
        root.AddChild(new MeshRenderer(Square(20), new Material(Shader.Unlit)) { ReceivesDecals = true });
        var caster = root.AddChild(
            new MeshRenderer(Square(0.4f), new Material(Shader.Unlit) { Color = new(1, 0, 0) })
        ).Node;
        caster.Position = new(2, 2, 4);
        caster.Add(new ProjectedShadow { CenterHeight = 0 });
        return (root, camera, caster);
    }

    /// <summary>
    /// Four equal opaque texels, so the colour is the same wherever and however the texture is
    /// sampled.
    /// </summary>
    static Texture Plain(byte red, byte green, byte blue) =>
        new(2, 2, [.. Enumerable.Repeat(new[] { red, green, blue, (byte)255 }, 4).SelectMany(pixel => pixel)]);

    /// <summary>What the window shows on the display, as RGB rows from the top.</summary>
    /// <summary>How many pixels of the window, three bytes each, differ from those of a picture, four bytes each.</summary>
    static int PixelsDiffering(byte[] shown, byte[] picture) =>
        Enumerable
            .Range(0, shown.Length / 3)
            .Count(i => !shown.AsSpan(i * 3, 3).SequenceEqual(picture.AsSpan(i * 4, 3)));

    /// <summary>
    /// Reads the root window rather than the game's own buffers, so it proves what was really
    /// presented. It needs the window's graphics context current on the calling thread, and the
    /// rectangle must lie within the display.
    /// </summary>
    static unsafe byte[] WindowPixels(int width, int height)
    {
        // ZPixmap is Xlib's format of whole pixels. The other two are byte offsets into its XImage
        // struct on a 64-bit system: four ints come before the data pointer at 16, and five more
        // ints follow it before the row length at 44.
        const int ZPixmap = 2,
            DataAt = 16,
            RowBytesAt = 44;
        // The tests' display has no window manager: the window is where it says, and nothing covers it.
        var (display, place) = (glXGetCurrentDisplay(), Raylib_cs.Raylib.GetWindowPosition());
        // All bits set in the plane mask asks for every colour plane. The image is allocated by
        // Xlib and belongs to this method until it is destroyed below.
        var image = XGetImage(
            display,
            XDefaultRootWindow(display),
            (int)place.X,
            (int)place.Y,
            (uint)width,
            (uint)height,
            ulong.MaxValue,
            ZPixmap
        );
        Assert.NotEqual(0, image);
        try
        {
            var data = *(byte**)(image + DataAt);
            // Rows may be padded, so the step from one to the next is taken from the image and not
            // worked out from the width.
            var rowBytes = *(int*)(image + RowBytesAt);
            var rgb = new byte[width * height * 3];
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Each pixel takes four bytes, stored blue, green, red, unused, so the order is
                // reversed when it is copied to RGB.
                var pixel = data + y * rowBytes + x * 4;
                var at = (y * width + x) * 3;
                (rgb[at], rgb[at + 1], rgb[at + 2]) = (pixel[2], pixel[1], pixel[0]);
            }
            return rgb;
        }
        finally
        {
            // Frees the pixels along with the struct, so data must not be read after this; the
            // copy in rgb is what is returned.
            XDestroyImage(image);
        }
    }

    /// <summary>
    /// Gives the X connection of the graphics context current on this thread, or zero if there is
    /// none.
    /// </summary>
    [System.Runtime.InteropServices.LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    /// <summary>
    /// The plane mask is a C unsigned long, 64 bits wide on 64-bit Linux, hence ulong.
    /// </summary>
    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    /// <summary>
    /// A flat square at height 0, centred on its node; reach is half a side, so 0.4 makes one of
    /// 0.8 m. The two triangles share the diagonal from corner 0 to corner 2 and run the same way
    /// round, so both face the same side.
    /// </summary>
    static Mesh Square(float reach) =>
        new()
        {
            Vertices = [new(-reach, 0, -reach), new(-reach, 0, reach), new(reach, 0, reach), new(reach, 0, -reach)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
}
