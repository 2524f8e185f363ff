using System.Diagnostics;
using Raylib_cs;
using Texture = Veltrana.Engine.Texture;

namespace Veltrana.Desktop;

/// <summary>Runs the engine in a window: feeds it input, steps it, draws it and plays its sound. One to a process.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    readonly GameWindow window;
    readonly WindowInput input;
    readonly AudioDevice? audio;
    readonly Surface picture;
    readonly UiRenderer ui;
    readonly SubBufferCopy? subBuffer;
    readonly Damage damage = new(MostRedrawn);
    readonly StaleWorld staleWorld = new();
    readonly List<PixelBox> worldChanges = [],
        cover = [],
        shown = [],
        redrawn = [];
    readonly Action draw;

    /// <summary>
    /// A frame's changes are drawn again in at most this many rectangles. Each is a pass only over the interface's
    /// batches, and their quads, that reach into it, so that a few more cost less than the pixels between far changes,
    /// such as an idle home page's golfer and its shines, that fewer would merge.
    /// </summary>
    const int MostRedrawn = 16;

    /// <summary>
    /// A menu left alone for this long is drawn at <see cref="IdleFrameRate"/>: nothing there moves but its golfers'
    /// breathing and a shine or two, and the player's computer keeps its fans quiet. Any input brings the full rate back.
    /// </summary>
    static readonly TimeSpan IdleAfter = TimeSpan.FromSeconds(10);

    public const int IdleFrameRate = 15;

    /// <summary>
    /// An idle menu's golfer takes a new pose this often, every other frame: his breathing moves him less than a pixel
    /// from frame to frame, and his rectangle is most of what such a frame costs.
    /// </summary>
    const float IdlePoseSeconds = 2f / IdleFrameRate;

    /// <summary>
    /// A menu left alone for this long has been left: it is drawn at <see cref="LeftFrameRate"/>, still fast enough
    /// for the breathing to read as breathing, until the player is back.
    /// </summary>
    static readonly TimeSpan LeftAfter = TimeSpan.FromMinutes(1);

    const int LeftFrameRate = 5;

    /// <summary>
    /// A window that was covered and shows again needs its pixels drawn again, which the window system does not say of
    /// itself: an idle menu shown in rectangles is shown whole this often, so that such a window mends within it.
    /// </summary>
    static readonly TimeSpan WholeShowEvery = TimeSpan.FromSeconds(1);

    /// <summary>Whether the window's back buffer holds the picture as last shown; a swap leaves it undefined.</summary>
    bool backBufferIsShown;
    bool shownInPieces;

    /// <summary>Whether frames were drawn into the window's back buffer since the picture was last drawn.</summary>
    bool pictureIsBehind;

    /// <summary>
    /// The window's size at the last swap. A driver sizes its back buffer to the window as a swap leaves it, so a window
    /// that changed size since is shown by a swap again before a part of it is shown alone: a part of the new size
    /// copied out of a buffer of the old one is refused by the window system, which ends the program.
    /// </summary>
    (int Width, int Height) swappedSize;
    (int Width, int Height, Rect Area) shownWindow;
    long wholeShownAt;

    /// <summary>Opens a window of the given size in pixels, or else one that fits the desktop.</summary>
    public DesktopHost(int width = 0, int height = 0, bool sound = true)
    {
        window = new GameWindow(width, height);
        input = new WindowInput(window);
        audio = sound ? AudioDevice.Open() : null;
        picture = new Surface();
        IGraphicsDevice.Current = World = new WorldRenderer();
        ui = new UiRenderer(Textures);
        subBuffer = SubBufferCopy.Find();
        draw = Draw;
    }

    public WorldRenderer World { get; }

    public GpuTextures Textures => World.Textures;

    /// <summary>Whether a frame draws only what changed since the last one, and keeps the rest. Off, it draws all.</summary>
    public bool RedrawsOnlyChanges { get; set; } = true;

    /// <summary>
    /// Whether the frames are those of an idle menu, paced by their caller. Its golfer is posed at
    /// <see cref="IdlePoseSeconds"/>; where the platform's GL can show a part of the window, such a frame shows only
    /// what changed in it, and one in which nothing changed shows nothing.
    /// </summary>
    public bool IsIdle
    {
        get;
        set => (field, Animator.PoseStep) = (value, value ? IdlePoseSeconds : 0);
    }

    /// <summary>What the last frame drew again.</summary>
    public Damage Redrawn => damage;

    /// <summary>What the last frame drew: the world's draw calls and triangles, the interface's quads and batches.</summary>
    public (int DrawCalls, int Triangles, int Quads, int Batches) Drawn =>
        (World.DrawCalls, World.Triangles, ui.Drawn.Quads, ui.Drawn.Batches);

    public bool ShouldClose => App.QuitRequested || Raylib.WindowShouldClose();

    bool IsIdleInMenu => input.Untouched > IdleAfter && Game.Menu.MainScreenManager.I is { IsMenuHidden: false };

    int IdleFrameRateNow => Math.Min(input.Untouched > LeftAfter ? LeftFrameRate : IdleFrameRate, App.TargetFrameRate);

    /// <summary>Plays in real time until the window is closed or the game quits.</summary>
    public void Run()
    {
        var last = Stopwatch.GetTimestamp();
        while (!ShouldClose)
        {
            var isIdle = IsIdleInMenu;
            if (isIdle && !IsIdle)
                FreedMemory.Return();
            IsIdle = isIdle;
            // The window's own wait spins through the last part of each frame, for a steady full rate. An idle menu's
            // frames need no such precision, and it sleeps the whole wait instead.
            window.LimitFrameRate(isIdle ? 0 : App.TargetFrameRate);
            var now = Stopwatch.GetTimestamp();
            Step(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (isIdle)
                SleepOutFrame(now, IdleFrameRateNow);
        }
        App.NotifyQuitting();
    }

    static void SleepOutFrame(long began, int framesPerSecond)
    {
        var left = TimeSpan.FromSeconds(1.0 / framesPerSecond) - Stopwatch.GetElapsedTime(began);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    /// <summary>One frame of the given length, as fast as it can be drawn.</summary>
    public void Step(double seconds)
    {
        window.Update();
        input.Forward();
        Raylib.BeginDrawing();
        shownInPieces = false;
        FrameLoop.Step(seconds, Raylib.IsWindowMinimized() ? null : draw);
        if (shownInPieces)
        {
            // Shown already, and without a swap: what is left of the frame's end is the window's input.
            Raylib.PollInputEvents();
            return;
        }
        Swap();
    }

    /// <summary>A frame that only clears the window and shows it: what every frame costs before anything is drawn.</summary>
    public void StepBlank()
    {
        window.Update();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Swap();
    }

    void Swap()
    {
        Raylib.EndDrawing();
        (backBufferIsShown, swappedSize) = (false, (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
    }

    /// <summary>Draws the present state again, as the window shows it to the player, and returns it.</summary>
    public Texture Capture()
    {
        using var onMainThread = MainThread.Enter();
        DrawPicture();
        // What it drew again is in the picture, but not in the window.
        backBufferIsShown = false;
        var rows = picture.ReadPixels().Chunk(picture.Width * 4).Reverse();
        var pixels = rows.SelectMany(row => row).ToArray();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return new Texture(picture.Width, picture.Height, pixels);
    }

    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng());
    }

    public void Dispose()
    {
        IsIdle = false;
        IGraphicsDevice.Current = null;
        Textures.GiveBackPixels();
        Engine.Widgets.UiDrawList.ForgetRasters();
        audio?.Dispose();
        window.Dispose();
    }

    void Draw()
    {
        var area = window.GameArea;
        if (area is { X: 0, Y: 0 } && !RedrawsOnlyChanges)
        {
            DrawInto(framebuffer: 0);
            return;
        }
        var canShowPieces =
            IsIdle && subBuffer is not null && swappedSize == (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (canShowPieces && DrawsIntoWindow(area))
        {
            ShowDrawn(subBuffer!, DrawPicture(into: 0));
            shownInPieces = true;
            return;
        }
        var changed = DrawPicture();
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        if (canShowPieces)
        {
            ShowChanges(subBuffer!, changed, area);
            shownInPieces = true;
            return;
        }
        if (area is not { X: 0, Y: 0 })
            DrawBeside(area);
        picture.CopyTo(0, (int)area.X, (int)area.Y, picture.Width, picture.Height);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    /// <summary>Paints what lies outside the game's area: more of a course being played, else the margins.</summary>
    void DrawBeside(Rect area)
    {
        if (!World.DrawBeside(0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), area))
            Margins.Draw(area);
    }

    /// <summary>
    /// Whether this frame draws straight into the window's back buffer rather than into the picture: once the back
    /// buffer holds the picture as shown and fills the window, it is itself a picture kept from frame to frame, and a
    /// software driver is spared a pass of its own for the picture and the copies out of it into the window. The
    /// picture falls behind meanwhile, and the next frame drawn into it draws it whole.
    /// </summary>
    bool DrawsIntoWindow(Rect area) =>
        backBufferIsShown
        && area is { X: 0, Y: 0 }
        && (int)area.Width == picture.Width
        && (int)area.Height == picture.Height
        && shownWindow == (Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), area);

    /// <summary>Shows what a frame drew into the window's back buffer, and all of it once in a while.</summary>
    void ShowDrawn(SubBufferCopy shows, Damage? drawn)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (drawn is null or { IsWhole: true } || Stopwatch.GetElapsedTime(wholeShownAt) > WholeShowEvery)
        {
            shows.Show(0, 0, width, height);
            wholeShownAt = Stopwatch.GetTimestamp();
            return;
        }
        foreach (var box in drawn.Rectangles)
            shows.Show(box.MinX, height - box.MaxY, box.Width, box.Height);
    }

    /// <summary>
    /// Copies what changed of the picture into the window's back buffer and shows only that: the rest is there from
    /// the frames before. A whole copy costs a software driver about as much as drawing the golfer.
    /// </summary>
    /// <param name="changed">Where the picture changed; all of it when null.</param>
    void ShowChanges(SubBufferCopy shows, Damage? changed, Rect area)
    {
        var now = (Width: Raylib.GetRenderWidth(), Height: Raylib.GetRenderHeight(), Area: area);
        var (x, y) = ((int)area.X, (int)area.Y);
        // A copy keeps to the scissor, which the interface leaves anywhere.
        Gl.Disable(Gl.ScissorTest);
        if (
            !backBufferIsShown
            || changed is null or { IsWhole: true }
            || now != shownWindow
            || Stopwatch.GetElapsedTime(wholeShownAt) > WholeShowEvery
        )
        {
            if (area is not { X: 0, Y: 0 })
                DrawBeside(area);
            picture.CopyTo(0, x, y, picture.Width, picture.Height);
            shows.Show(0, 0, now.Width, now.Height);
            (backBufferIsShown, shownWindow, wholeShownAt) = (true, now, Stopwatch.GetTimestamp());
            return;
        }
        foreach (var box in changed.Rectangles)
        {
            picture.CopyTo(0, box, x, y);
            shows.Show(x + box.MinX, y + picture.Height - box.MaxY, box.Width, box.Height);
        }
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    /// <summary>
    /// Brings the picture up to date. It is kept from frame to frame, and only the parts of it in which the world or
    /// the interface changed are drawn again: a still menu costs little more than showing it. The world's changes
    /// that the interface hides are left out, and the kept world is drawn again there once they show.
    /// </summary>
    /// <param name="into">Another target than the picture: the window's back buffer, while it holds the picture.</param>
    /// <returns>Where the picture changed, or null when all of it may have.</returns>
    Damage? DrawPicture(uint? into = null)
    {
        var (width, height) = (Screen.PixelWidth, Screen.PixelHeight);
        var isNew = picture.Width != width || picture.Height != height;
        picture.Begin(width, height);
        var isBehind = into is null && pictureIsBehind;
        if (isBehind)
            pictureIsBehind = false;
        var target = into ?? picture.Framebuffer;
        if (into is not null)
        {
            pictureIsBehind = true;
            Gl.BindFramebuffer(Gl.Framebuffer, target);
        }
        if (!RedrawsOnlyChanges)
        {
            DrawInto(target);
            staleWorld.AddWhole();
            return null;
        }
        var kept = World.DrawFrame(target, width, height, worldChanges, out var worldIsNew);
        ui.Build();
        if (!kept)
        {
            DrawInterface([new PixelBox(0, 0, width, height)]);
            staleWorld.AddWhole();
            return null;
        }
        if (isNew || staleWorld.Picture != new PixelBox(0, 0, width, height))
        {
            staleWorld.Clear(width, height);
            staleWorld.AddWhole();
        }
        damage.Clear(width, height);
        if (isBehind)
            damage.AddWhole();
        if (isNew || worldIsNew)
        {
            damage.AddWhole();
            staleWorld.AddWhole();
        }
        ui.FindChanges(damage);
        ui.FindCover(cover);
        foreach (var box in worldChanges)
        {
            staleWorld.Add(box);
            damage.AddOutside(box, cover);
        }
        // The kept world is drawn again where it changed, or went out of date behind the interface, and shows now.
        redrawn.Clear();
        shown.Clear();
        foreach (var box in damage.Rectangles)
        {
            // Where the interface hides the world, it needs neither drawing nor copying.
            if (IsHidden(box))
                continue;
            shown.Add(box);
            // Where the interface hides the world, the kept one may stay out of date; elsewhere only what is stale
            // is drawn again, so that a posed figure's rectangles are the same each time his pose comes round, and
            // his pictures of it hold them, whatever the interface's changes merge with them.
            if (damage.IsWhole)
                redrawn.Add(box);
            else
                staleWorld.FindOutside(box, cover, redrawn);
        }
        World.DrawKept(redrawn, whole: damage.IsWhole && redrawn.Count > 0);
        foreach (var box in redrawn)
            staleWorld.Remove(box);
        if (damage.IsEmpty)
            return damage;
        Gl.BindFramebuffer(Gl.Framebuffer, target);
        DrawInterface(damage.Rectangles, shown);
        return damage;
    }

    bool IsHidden(PixelBox box)
    {
        foreach (var hiding in cover)
            if (hiding.Intersect(box) == box)
                return true;
        return false;
    }

    void DrawInto(uint framebuffer)
    {
        World.DrawFrame(framebuffer, Screen.PixelWidth, Screen.PixelHeight);
        ui.Build();
        DrawInterface([new PixelBox(0, 0, Screen.PixelWidth, Screen.PixelHeight)]);
    }

    /// <param name="world">Where the kept world shows through the interface and is put beneath it first.</param>
    void DrawInterface(ReadOnlySpan<PixelBox> within, List<PixelBox>? world = null)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.PixelWidth, Screen.PixelHeight, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (world is not null)
            ui.DrawBeneath(World.Kept.Texture, world);
        ui.Draw(within);
    }
}
