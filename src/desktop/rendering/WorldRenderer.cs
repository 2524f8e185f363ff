namespace Veltrana.Desktop;

/// <summary>Draws the cameras: for each its shadows' silhouettes, its reflection, and then the view itself.</summary>
public sealed unsafe class WorldRenderer : IGraphicsDevice
{
    readonly Painter painter;
    readonly List<Camera> cameras = [];
    readonly DrawList visible = new(),
        mirrored = new();
    readonly Surface scaledScreen = new();
    readonly RenderTexture reflection = new(1, 1);
    readonly Material silhouette = new("silhouette") { DepthTest = false, Cull = CullMode.None };
    readonly Surface stillSky = new();

    // Put beneath the interface pixel for pixel, in the window's size.
    readonly Surface kept = new(smoothed: false);
    readonly SceneChanges changes = new();
    readonly PosePictures poses = new();
    readonly List<PixelBox> drawn = [];

    // What a camera that fills the window sees beside the game, kept from frame to frame as the game's own view is.
    readonly Surface beside = new();
    readonly DrawList besideVisible = new();
    readonly SceneChanges besideChanges = new();
    readonly List<PixelBox> besideChanged = [];
    readonly List<PixelBox> besideDrawn = [];

    /// <summary>
    /// The sides in bands across, of which a still view draws again one a frame, in turns, all that changed there
    /// since its last turn: the trees and the water at the window's edges cost a software driver more than the game's
    /// own view, for little that the eye follows there. A view that moved draws all of them at once.
    /// </summary>
    readonly PixelBox[] besideParts = new PixelBox[2 * BandsASide];
    readonly Damage[] besidePending = [.. Enumerable.Range(0, 2 * BandsASide).Select(_ => new Damage())];
    (int Width, int Height, PixelBox Left, PixelBox Right) besideShape;
    RenderView besideView;
    const int BandsASide = 4;
    int besideTurn;
    Camera? fillingWindow;

    // The shadows of the kept view whose casters changed since their silhouettes were last drawn for it.
    readonly HashSet<ProjectedShadow> staleSilhouettes = new(ReferenceEqualityComparer.Instance);
    readonly List<ProjectedShadow> stillStale = [];
    StillSky? skyInPicture,
        skyLastSeen;
    (uint Framebuffer, int Width, int Height) window;
    RenderView keptView;

    internal WorldRenderer() => painter = new Painter(Textures);

    public GpuTextures Textures { get; } = new();

    public int DrawCalls => painter.DrawCalls;
    public int Triangles => painter.Triangles;

    bool Antialiases => Quality.Antialiasing && !Gl.IsSoftware;

    /// <summary>Draws every enabled camera, and leaves the window as the target.</summary>
    internal void DrawFrame(uint framebuffer, int width, int height) =>
        DrawFrame(framebuffer, width, height, null, out _);

    /// <summary>
    /// Draws every enabled camera. Given <paramref name="changed"/>, the view of the window is kept in a picture of its
    /// own, <see cref="Kept"/>: then it only lists where that view changed since the last frame (or says that all of it
    /// did), returns true, and leaves the drawing to <see cref="DrawKept"/>. Else, and where the view cannot be kept, it
    /// draws all of it into the target.
    /// </summary>
    internal bool DrawFrame(uint framebuffer, int width, int height, List<PixelBox>? changed, out bool allChanged)
    {
        window = (framebuffer, width, height);
        PixelsDrawnAgain = (long)width * height;
        painter.StartFrame();
        Textures.Sweep();
        SortCameras();
        foreach (var camera in cameras)
        {
            if (camera.Target is not null)
                DrawToTarget(camera, camera.Target, Antialiases);
        }
        cameras.RemoveAll(static camera => camera.Target is not null);
        if (Screen.IsCovered?.Invoke() == true)
            cameras.Clear();
        fillingWindow = cameras is [{ FillsWindow: true } filling] ? filling : null;
        // Only a view of one camera at the window's own scale, not smoothed, is kept.
        allChanged = true;
        if (changed is not null && cameras is [var only] && Quality.RenderScale == 1 && !Antialiases)
        {
            keptView = Prepare(only, only.View, silhouettes: false);
            allChanged = changes.Compare(
                keptView,
                only.Clear,
                only.Background,
                visible.Entries,
                width,
                height,
                changed
            );
            FindStaleSilhouettes();
            poses.Follow(changes, visible.Entries, allChanged);
            return true;
        }
        // The kept view stays as it was, and so does what it is compared with.
        poses.Drop();
        DrawToWindow();
        cameras.Clear();
        Finish();
        return false;
    }

    /// <summary>The view of the window that the frames keep.</summary>
    internal Surface Kept => kept;

    /// <summary>How many poses of the kept view's figures are kept in pictures of their own.</summary>
    public int PosesKept => poses.Count;

    /// <summary>How many bytes the pictures of those poses hold.</summary>
    public long PoseBytes => poses.Bytes;

    /// <summary>How many pixels of the kept view the last frame drew again, where it did not copy them.</summary>
    public long PixelsDrawnAgain { get; private set; }

    /// <summary>
    /// Draws the kept view again within the given rectangles, in pixels from the top: in each it clears and draws
    /// again what may show there. The silhouettes of shadows are drawn only for those that show in one of them. Where
    /// only posed figures changed and their pose was seen before, a rectangle kept for it is copied instead.
    /// </summary>
    internal void DrawKept(List<PixelBox> within, bool whole)
    {
        var camera = cameras[0];
        var (width, height) = (window.Width, window.Height);
        kept.Begin(width, height);
        SharePoseWork(within, whole, height);
        for (var i = 0; i < visible.Entries.Count; i++)
        {
            if (visible.Entries[i].Renderer is not ProjectedShadow shadow || !staleSilhouettes.Contains(shadow))
                continue;
            foreach (var box in drawn)
            {
                if (!box.Intersect(changes.OnScreen(i)).IsEmpty)
                {
                    DrawSilhouette(shadow);
                    staleSilhouettes.Remove(shadow);
                    break;
                }
            }
        }
        kept.Begin(width, height);
        PixelsDrawnAgain = whole ? (long)width * height : 0;
        if (!whole)
        {
            foreach (var box in drawn)
                PixelsDrawnAgain += box.Area;
        }
        if (whole || drawn.Count > 0)
        {
            var skyIsDrawn =
                camera.Clear == CameraClear.Sky
                && CopyStillSky(keptView, camera.Background, kept.Framebuffer, width, height, whole ? null : drawn);
            var clear = skyIsDrawn ? CameraClear.DepthOnly : camera.Clear;
            if (whole)
                Draw(keptView, visible, clear, camera.Background, width, height);
            else
            {
                foreach (var box in drawn)
                    Draw(keptView, visible, clear, camera.Background, width, height, box);
            }
        }
        if (!whole)
            poses.Keep(kept, drawn);
        visible.Clear();
        cameras.Clear();
        Finish();
    }

    /// <summary>Splits the rectangles to draw again into what the pose's pictures hold, copied now, and the rest.</summary>
    void SharePoseWork(List<PixelBox> within, bool whole, int height)
    {
        drawn.Clear();
        foreach (var box in within)
        {
            if (whole)
                drawn.Add(box);
            else
                poses.Share(box, kept.Framebuffer, height, drawn);
        }
    }

    /// <summary>
    /// A silhouette is drawn again only once a shadow that needs it shows, and only when its casters changed since it
    /// was drawn: a shadow that the interface hides, or whose casters stand, costs no pass. A shadow out of view is
    /// let go; it is taken as changed when it comes back.
    /// </summary>
    void FindStaleSilhouettes()
    {
        stillStale.Clear();
        for (var i = 0; i < visible.Entries.Count; i++)
        {
            if (
                visible.Entries[i].Renderer is ProjectedShadow shadow
                && (changes.IsChanged(i) || staleSilhouettes.Contains(shadow))
            )
                stillStale.Add(shadow);
        }
        staleSilhouettes.Clear();
        staleSilhouettes.UnionWith(stillStale);
        stillStale.Clear();
    }

    public void WarmUp() => Textures.WarmUp();

    // A single picture is worth smoothing on any driver.
    void IGraphicsDevice.Render(Camera camera)
    {
        if (camera.Target is null)
            return;
        // A game that is not drawn, as a driven one, still photographs: what it left behind goes here too.
        Textures.Sweep();
        painter.Sweep();
        DrawToTarget(camera, camera.Target, antialiased: true);
        Finish();
    }

    void IGraphicsDevice.Release(Texture texture) => Textures.Release(texture);

    byte[] IGraphicsDevice.ReadPixels(RenderTexture texture)
    {
        var surface = Textures.SurfaceOf(texture);
        return surface.Width == texture.Width && surface.Height == texture.Height
            ? surface.ReadPixels()
            : new byte[texture.Width * texture.Height * 4];
    }

    void SortCameras()
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            cameras.Insert(place, Camera.All[i]);
        }
    }

    void DrawToTarget(Camera camera, RenderTexture target, bool antialiased)
    {
        var scale = target.FollowsScreen ? Screen.PixelScale : 1;
        int width = (int)MathF.Round(target.Width * scale),
            height = (int)MathF.Round(target.Height * scale);
        var view = Prepare(camera, camera.View.Flipped());
        var surface = Textures.SurfaceOf(target);
        surface.Begin(width, height, antialiased);
        Draw(view, visible, camera.Clear, camera.Background, width, height);
        visible.Clear();
        surface.End();
        target.MarkChanged();
    }

    void DrawToWindow()
    {
        if (cameras.Count == 0)
        {
            BindWindow();
            painter.Begin(
                new RenderView(Vector3.Zero, Quaternion.Identity, Matrix4x4.Identity),
                window.Width,
                window.Height,
                Color.Black
            );
            return;
        }
        var direct = Quality.RenderScale == 1 && !Antialiases;
        int width = (int)(window.Width * Quality.RenderScale),
            height = (int)(window.Height * Quality.RenderScale);
        foreach (var camera in cameras)
        {
            var view = Prepare(camera, camera.View);
            if (direct)
                BindWindow();
            else
                scaledScreen.Begin(width, height, Antialiases);
            var target = direct ? window.Framebuffer : scaledScreen.Framebuffer;
            var skyIsDrawn =
                camera.Clear == CameraClear.Sky
                && !Antialiases
                && CopyStillSky(view, camera.Background, target, width, height);
            Draw(view, visible, skyIsDrawn ? CameraClear.DepthOnly : camera.Clear, camera.Background, width, height);
            visible.Clear();
        }
        if (direct)
            return;
        scaledScreen.End();
        scaledScreen.CopyTo(window.Framebuffer, 0, 0, window.Width, window.Height);
    }

    /// <summary>Finds what the camera sees, and draws the pictures that those things need.</summary>
    RenderView Prepare(Camera camera, RenderView view, bool silhouettes = true)
    {
        visible.Collect(view);
        DrawList.Entry? nearestWater = null;
        for (var i = 0; i < visible.Entries.Count; i++)
        {
            var entry = visible.Entries[i];
            if (silhouettes && entry.Renderer is ProjectedShadow shadow)
            {
                DrawSilhouette(shadow);
                // Drawn for another view, it may show the casters otherwise than the kept view last saw them.
                staleSilhouettes.Add(shadow);
            }
            if (entry.Renderer is not MeshRenderer { Reflection: not null } water)
                continue;
            water.Material.Set(PlanarReflection.TextureName, reflection);
            if (nearestWater is null || entry.Distance < nearestWater.Value.Distance)
                nearestWater = entry;
        }
        // All water shares the nearest one's reflection: a pass for each would cost more than the view itself.
        if (nearestWater is { Renderer: MeshRenderer { Reflection: { } mirror } } nearest)
            DrawReflection(camera, view.Mirrored(nearest.Bounds.Center.Y + mirror.ClipPlaneOffset), mirror);
        return view;
    }

    void DrawSilhouette(ProjectedShadow shadow)
    {
        var target = shadow.Silhouette;
        Textures.SurfaceOf(target).Begin(target.Width, target.Height);
        painter.Begin(
            new RenderView(Vector3.Zero, Quaternion.Identity, shadow.ToClip).Flipped(),
            target.Width,
            target.Height,
            Color.Black
        );
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            if (Renderer.All[i] is MeshRenderer caster && shadow.IsCastBy(caster))
                painter.Draw(caster, silhouette);
        }
    }

    void DrawReflection(Camera camera, RenderView view, PlanarReflection mirror) =>
        DrawReflection(camera, view, mirror, camera.Aspect);

    void DrawReflection(Camera camera, RenderView view, PlanarReflection mirror, float aspect)
    {
        view = view with { CullingMask = view.CullingMask & mirror.Layers };
        int width = mirror.TextureSize,
            height = (int)(width / aspect);
        mirrored.Collect(view);
        Textures.SurfaceOf(reflection).Begin(width, height);
        Draw(view, mirrored, CameraClear.Sky, camera.Background, width, height);
        mirrored.Clear();
        reflection.MarkChanged();
    }

    /// <param name="within">Where to draw, in pixels from the top: then only what may show there is drawn.</param>
    void Draw(
        in RenderView view,
        DrawList list,
        CameraClear clear,
        Color background,
        int width,
        int height,
        PixelBox? within = null,
        SceneChanges? seen = null
    )
    {
        seen ??= changes;
        painter.Begin(view, width, height, clear == CameraClear.DepthOnly ? null : background, within);
        var skyIsDue = clear == CameraClear.Sky;
        for (var i = 0; i < list.Entries.Count; i++)
        {
            var entry = list.Entries[i];
            if (skyIsDue && entry.Queue >= RenderQueue.Sky)
            {
                painter.DrawSky();
                skyIsDue = false;
            }
            if (within is { } box && entry.Renderer is not StreamRenderer && box.Intersect(seen.OnScreen(i)).IsEmpty)
                continue;
            switch (entry.Renderer)
            {
                case MeshRenderer mesh:
                    painter.Draw(mesh, mesh.Material);
                    break;
                case StreamRenderer stream:
                    painter.Draw(stream);
                    break;
                case Decal decal:
                    painter.Draw(decal, list);
                    break;
            }
        }
        if (skyIsDue)
            painter.DrawSky();
    }

    /// <summary>
    /// Fills the window beside the game with more of the world, where this frame's only camera fills the window and the
    /// game takes the window's whole height: the same view as wide as the window, of which the game's picture is the
    /// middle. It is kept from frame to frame: a view that moved is drawn again whole, a still one only where it changed.
    /// </summary>
    /// <param name="game">Where the game lies in the window, whose sides are copied into the target.</param>
    /// <returns>False where there is no such camera, and the sides are left to the caller.</returns>
    internal bool DrawBeside(uint framebuffer, int width, int height, Rect game)
    {
        var camera = fillingWindow;
        fillingWindow = null;
        if (camera is null || game.Y != 0 || game.X < 1 || (int)game.Height != height)
        {
            besideShape = default;
            return false;
        }
        // Drawn at the game's own resolution, and stretched to the window as the game's view is.
        var scale = Quality.RenderScale;
        int scaledWidth = (int)(width * scale),
            scaledHeight = (int)(height * scale);
        var shape = (
            Width: scaledWidth,
            Height: scaledHeight,
            Left: new PixelBox(0, 0, (int)MathF.Round(game.X * scale), scaledHeight),
            Right: new PixelBox((int)MathF.Round(game.XMax * scale), 0, scaledWidth, scaledHeight)
        );
        var view = camera.ViewAt((float)width / height);
        besideVisible.Collect(view);
        var whole = besideChanges.Compare(
            view,
            camera.Clear,
            camera.Background,
            besideVisible.Entries,
            scaledWidth,
            scaledHeight,
            besideChanged
        );
        var moved = shape != besideShape || view != besideView;
        (besideShape, besideView) = (shape, view);
        FindBesideChanges(whole, moved);
        if (besideDrawn.Count > 0)
            DrawBesideChanges(camera, view, scaledWidth, scaledHeight);
        besideVisible.Clear();
        Finish();
        beside.CopyTo(framebuffer, shape.Left, new PixelBox(0, 0, (int)game.X, height), height);
        beside.CopyTo(framebuffer, shape.Right, new PixelBox((int)game.XMax, 0, width, height), height);
        return true;
    }

    /// <summary>Lists in <see cref="besideDrawn"/> what this frame draws again beside the game.</summary>
    void FindBesideChanges(bool whole, bool moved)
    {
        var (width, height) = (besideShape.Width, besideShape.Height);
        // Each turn takes a band of one side and then one of the other, far from it.
        for (var band = 0; band < BandsASide; band++)
        {
            var (top, bottom) = (height * band / BandsASide, height * (band + 1) / BandsASide);
            besideParts[2 * band] = besideShape.Left with { MinY = top, MaxY = bottom };
            besideParts[(2 * band + BandsASide + 1) % besideParts.Length] = besideShape.Right with
            {
                MinY = top,
                MaxY = bottom,
            };
        }
        besideDrawn.Clear();
        for (var i = 0; i < besideParts.Length; i++)
        {
            var pending = besidePending[i];
            if (moved)
                pending.Clear(width, height);
            if (moved || whole)
                pending.AddWhole();
            else
                foreach (var box in besideChanged)
                    pending.Add(box.Intersect(besideParts[i]));
            if (!moved && i != besideTurn)
                continue;
            foreach (var box in pending.Rectangles)
            {
                var part = box.Intersect(besideParts[i]);
                if (!part.IsEmpty)
                    besideDrawn.Add(part);
            }
            pending.Clear(width, height);
        }
        besideTurn = (besideTurn + 1) % besideParts.Length;
    }

    void DrawBesideChanges(Camera camera, in RenderView view, int width, int height)
    {
        DrawList.Entry? nearestWater = null;
        for (var i = 0; i < besideVisible.Entries.Count; i++)
        {
            var entry = besideVisible.Entries[i];
            if (!BesideDraws(besideChanges.OnScreen(i)))
                continue;
            if (entry.Renderer is ProjectedShadow shadow)
                DrawSilhouette(shadow);
            if (entry.Renderer is not MeshRenderer { Reflection: not null } water)
                continue;
            water.Material.Set(PlanarReflection.TextureName, reflection);
            if (nearestWater is null || entry.Distance < nearestWater.Value.Distance)
                nearestWater = entry;
        }
        // The water's reflection is one picture across the view it is drawn for: the game's view draws its own again.
        if (nearestWater is { Renderer: MeshRenderer { Reflection: { } mirror } } nearest)
            DrawReflection(
                camera,
                view.Mirrored(nearest.Bounds.Center.Y + mirror.ClipPlaneOffset),
                mirror,
                (float)width / height
            );
        beside.Begin(width, height);
        foreach (var box in besideDrawn)
            Draw(view, besideVisible, camera.Clear, camera.Background, width, height, box, besideChanges);
    }

    bool BesideDraws(PixelBox box)
    {
        foreach (var drawn in besideDrawn)
            if (!drawn.Intersect(box).IsEmpty)
                return true;
        return false;
    }

    /// <summary>What decides the pixels of a picture that stands in for the sky.</summary>
    readonly record struct StillSky(
        Material Material,
        Texture? Texture,
        string Keywords,
        Vector3 Right,
        Vector3 Up,
        Vector3 Forward,
        Color Background,
        int Width,
        int Height
    );

    /// <summary>
    /// A picture in place of the sky is the same from frame to frame while the camera only stands: once it has stood for
    /// a frame, the sky is drawn once into a picture of its own, and each frame then starts from a copy of that, which
    /// costs a software driver far less than filling the view again. A moving camera draws its sky as before.
    /// </summary>
    /// <param name="within">Where to copy it, in pixels from the top; all of it when null.</param>
    bool CopyStillSky(
        in RenderView view,
        Color background,
        uint target,
        int width,
        int height,
        List<PixelBox>? within = null
    )
    {
        if (view.Lighting.Sky is not { Shader.Name: "backdrop" } sky)
            return false;
        var now = new StillSky(
            sky,
            sky.Texture,
            sky.Keywords,
            view.Right,
            view.Up,
            view.Forward,
            background,
            width,
            height
        );
        if (now != skyInPicture)
        {
            var stood = now == skyLastSeen;
            skyLastSeen = now;
            if (!stood)
                return false;
            stillSky.Begin(width, height);
            painter.Begin(view, width, height, background);
            painter.DrawSky();
            skyInPicture = now;
        }
        if (within is null)
            stillSky.CopyTo(target, 0, 0, width, height);
        else
        {
            // A copy keeps to the scissor, and the last one drawn with may be smaller.
            Gl.Disable(Gl.ScissorTest);
            foreach (var box in within)
                stillSky.CopyTo(target, box);
        }
        Gl.BindFramebuffer(Gl.Framebuffer, target);
        Gl.Viewport(0, 0, width, height);
        return true;
    }

    void Finish()
    {
        painter.Finish();
        BindWindow();
    }

    void BindWindow()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, window.Framebuffer);
        Gl.Viewport(0, 0, window.Width, window.Height);
    }
}
