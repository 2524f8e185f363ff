using Raylib_cs;
using Veltrana.Engine.Widgets;

namespace Veltrana.Desktop;

/// <summary>Draws the interface's quads over whatever the cameras have drawn.</summary>
sealed unsafe class UiRenderer(GpuTextures textures)
{
    readonly UiDrawList list = new();
    const int MostCover = 8;
    readonly UiShaders shaders = new();

    /// <summary>The rasters sampled without smoothing, as they were last drawn pixel for pixel.</summary>
    readonly HashSet<uint> unsmoothed = [];

    /// <summary>How far from a whole pixel a corner may lie and still be drawn pixel for pixel.</summary>
    const float PixelTolerance = 1 / 64f;

    /// <summary>The quads of the last frame, and the batches that drew them.</summary>
    public (int Quads, int Batches) Drawn => (list.Vertices.Count / 4, list.Batches.Count);

    /// <summary>Lists what is on screen now; <see cref="Draw"/> draws it.</summary>
    public void Build()
    {
        list.Build();
        foreach (var raster in list.Released)
        {
            unsmoothed.Remove(raster.Handle);
            Rlgl.UnloadTexture(raster.Handle);
        }
    }

    /// <summary>Adds the pixels where this frame's interface differs from the last one's.</summary>
    public void FindChanges(Damage damage) => list.FindChanges(damage);

    /// <summary>Where the interface hides the world behind it: its largest opaque rectangles.</summary>
    public void FindCover(List<PixelBox> cover) => list.FindCover(cover, MostCover);

    /// <summary>
    /// Puts rectangles of a picture of the screen's size at the same place in the target, as one draw of quads: unlike a
    /// copy, which a software driver makes in a pass of its own, it joins the interface's draws in the frame's one pass.
    /// </summary>
    public void DrawBeneath(uint picture, List<PixelBox> boxes)
    {
        if (boxes.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(picture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(byte.MaxValue, byte.MaxValue, byte.MaxValue, byte.MaxValue);
        Vector2 pixels = new(Screen.PixelWidth, Screen.PixelHeight);
        foreach (var box in boxes)
        {
            Corner(box.MinX, box.MinY);
            Corner(box.MinX, box.MaxY);
            Corner(box.MaxX, box.MaxY);
            Corner(box.MaxX, box.MinY);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();

        // The picture's rows run from the bottom.
        void Corner(int x, int y)
        {
            Rlgl.TexCoord2f(x / pixels.X, 1 - y / pixels.Y);
            Rlgl.Vertex3f(x, y, 0);
        }
    }

    /// <summary>Draws the interface within the given rectangles, in pixels from the top.</summary>
    public void Draw(ReadOnlySpan<PixelBox> within)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // The cameras set the blend function behind Rlgl's back, and Rlgl skips a mode that it believes to be set.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        foreach (var box in within)
            DrawWithin(box);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.DisableScissorTest();
        Raylib.EndShaderMode();
    }

    void DrawWithin(PixelBox box)
    {
        (DrawState State, bool StraightAlpha)? applied = null;
        for (var i = 0; i < list.Batches.Count; i++)
        {
            var batch = list.Batches[i];
            var scissor = Scissor(batch.State).Intersect(box);
            // A batch whose quads all lie outside the rectangle would only cost a draw that the scissor throws away.
            if (scissor.IsEmpty || list.BatchBounds[i].Intersect(box).IsEmpty)
                continue;
            var wanted = (batch.State, StraightAlpha: batch.Texture is { IsPremultiplied: false });
            if (applied != wanted)
                Apply(wanted.State, wanted.StraightAlpha, scissor);
            applied = wanted;
            DrawQuads(
                batch,
                i + 1 < list.Batches.Count ? list.Batches[i + 1].FirstVertex : list.Vertices.Count,
                scissor
            );
        }
    }

    static PixelBox Scissor(DrawState state)
    {
        var (min, max) = (Vector2.Round(state.Scissor.Min), Vector2.Round(state.Scissor.Max));
        return new((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    void Apply(DrawState state, bool straightAlpha, PixelBox scissor)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(scissor.MinX, Screen.PixelHeight - scissor.MaxY, scissor.Width, scissor.Height);
        shaders.Use(state, straightAlpha);
    }

    /// <summary>Draws a batch's quads that reach into a rectangle: one that lies outside it would only cost its corners.</summary>
    void DrawQuads(DrawBatch batch, int end, PixelBox within)
    {
        if (batch.Raster is { } raster)
            Sample(Upload(raster), IsPixelForPixel(raster, batch.FirstVertex, end));
        Rlgl.SetTexture(
            batch.Raster is { } drawn ? drawn.Handle
            : batch.Texture is { } texture ? textures.IdOf(texture)
            : Rlgl.GetTextureIdDefault()
        );
        Rlgl.Begin(DrawMode.Quads);
        for (var quad = batch.FirstVertex; quad + 3 < end; quad += 4)
        {
            if (!Reaches(quad, within))
                continue;
            for (var i = quad; i < quad + 4; i++)
            {
                var (position, uv, color) = list.Vertices[i];
                color = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
                Rlgl.Color4f(color.X, color.Y, color.Z, color.W);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex3f(position.X, position.Y, 0);
            }
        }
        Rlgl.End();
    }

    /// <summary>Whether the quad whose corners begin at the given vertex covers any of a rectangle's pixels.</summary>
    bool Reaches(int quad, PixelBox box)
    {
        var (min, max) = (list.Vertices[quad].Position, list.Vertices[quad].Position);
        for (var corner = quad + 1; corner < quad + 4; corner++)
        {
            var position = list.Vertices[corner].Position;
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }
        return min.X < box.MaxX && min.Y < box.MaxY && max.X > box.MinX && max.Y > box.MinY;
    }

    /// <summary>
    /// Whether the quads put a raster's pixels on whole pixels of the screen, one to one, as a raster made for its place
    /// is drawn while it stands still: then smoothing changes none of them, and a software driver samples it for less.
    /// </summary>
    bool IsPixelForPixel(Raster raster, int first, int end)
    {
        var texels = new Vector2(raster.Width, raster.Height);
        for (var quad = first; quad + 3 < end; quad += 4)
        {
            var offset = list.Vertices[quad].Uv * texels - list.Vertices[quad].Position;
            if (!IsWhole(offset))
                return false;
            for (var corner = quad; corner < quad + 4; corner++)
            {
                var (position, uv, _) = list.Vertices[corner];
                if (!IsWhole(position) || !IsNear(uv * texels - position, offset))
                    return false;
            }
        }
        return true;

        static bool IsWhole(Vector2 pixels) => IsNear(pixels, Vector2.Round(pixels));

        static bool IsNear(Vector2 pixels, Vector2 other) =>
            Math.Abs(pixels.X - other.X) < PixelTolerance && Math.Abs(pixels.Y - other.Y) < PixelTolerance;
    }

    /// <summary>Smooths a raster or not, from its next draw on; what was batched before is drawn first.</summary>
    void Sample(uint raster, bool pixelForPixel)
    {
        if (unsmoothed.Contains(raster) == pixelForPixel)
            return;
        Rlgl.DrawRenderBatchActive();
        Gl.BindTexture(Gl.Texture2D, raster);
        var sampling = pixelForPixel ? Gl.Nearest : Gl.Linear;
        GpuTexture.SetSampling(sampling, sampling, Gl.ClampToEdge);
        if (pixelForPixel)
            unsmoothed.Add(raster);
        else
            unsmoothed.Remove(raster);
    }

    static uint Upload(Raster raster)
    {
        if (raster.Handle != 0)
            return raster.Handle;
        raster.FindOpaque();
        raster.FindOutline();
        using var bitmap = raster.Bitmap;
        raster.Handle = Rlgl.LoadTexture(
            (void*)bitmap.GetPixels(),
            raster.Width,
            raster.Height,
            PixelFormat.UncompressedR8G8B8A8,
            1
        );
        Gl.BindTexture(Gl.Texture2D, raster.Handle);
        GpuTexture.SetSampling(Gl.Linear, Gl.Linear, Gl.ClampToEdge);
        return raster.Handle;
    }
}
