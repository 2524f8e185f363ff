using Raylib_cs;
using Veltrana.Engine.Widgets;

namespace Veltrana.Desktop;

/// <summary>Draws the interface's quads over whatever the cameras have drawn.</summary>
sealed unsafe class UiRenderer(GpuTextures textures)
{
    readonly UiDrawList list = new();
    const int MostCover = 8;
    readonly UiShaders shaders = new();

    /// <summary>
    /// Pictures of what lies beneath a changing batch within a rectangle: the world and every batch below it. While
    /// nothing beneath changes there, a frame copies the picture and draws only that batch and those above it.
    /// </summary>
    readonly List<(PixelBox Box, int Batch)> beneath = [];
    const int MostBeneath = 16;
    readonly List<PixelBox> rest = [];
    readonly Surface kept = new();

    /// <summary>The quads of the last frame, and the batches that drew them.</summary>
    public (int Quads, int Batches) Drawn => (list.Vertices.Count / 4, list.Batches.Count);

    /// <summary>Which batches the last frame drew again, anywhere.</summary>
    public SortedSet<int> BatchesRedrawn { get; } = [];

    /// <summary>Lists what is on screen now; <see cref="Draw"/> draws it.</summary>
    public void Build()
    {
        BatchesRedrawn.Clear();
        list.Build();
        foreach (var raster in list.Released)
            Rlgl.UnloadTexture(raster.Handle);
    }

    /// <summary>Adds the pixels where this frame's interface differs from the last one's.</summary>
    public void FindChanges(Damage damage) => list.FindChanges(damage);

    /// <summary>Where the interface hides the world behind it: its largest opaque rectangles.</summary>
    public void FindCover(List<PixelBox> cover) => list.FindCover(cover, MostCover);

    /// <summary>Draws the interface within the given rectangles, in pixels from the top.</summary>
    public void Draw(ReadOnlySpan<PixelBox> within)
    {
        beneath.Clear();
        BatchesRedrawn.Clear();
        Begin();
        foreach (var box in within)
            DrawWithin(box, 0, list.Batches.Count);
        End();
    }

    /// <summary>
    /// Draws the interface within the given rectangles of a picture that holds the last frame, over the world as
    /// copied there now. Where only a batch and those above it changed, what lies beneath it is kept as a picture
    /// and copied in the frames after, for as long as neither the world nor any batch beneath changes there.
    /// </summary>
    /// <param name="worldRedrawn">Where the world was drawn again since the last frame.</param>
    /// <param name="worldIsWhole">Whether all of it was.</param>
    public void Draw(ReadOnlySpan<PixelBox> within, Surface picture, List<PixelBox> worldRedrawn, bool worldIsWhole)
    {
        BatchesRedrawn.Clear();
        var changes = list.BatchChanges;
        if (changes is null || worldIsWhole || kept.Width != picture.Width || kept.Height != picture.Height)
            beneath.Clear();
        beneath.RemoveAll(held =>
            held.Batch > list.SameBatchesBelow
            || Meets(worldRedrawn, held.Box)
            || Lowest(changes!, held.Box, held.Batch) != int.MaxValue
        );
        Begin();
        var count = list.Batches.Count;
        foreach (var box in within)
        {
            var lowest = changes is null ? 0 : Lowest(changes, box);
            rest.Clear();
            rest.Add(box);
            // Where a picture of what lies beneath holds, it is copied, and only what lies above it drawn.
            for (var i = 0; i < beneath.Count && lowest > 0; i++)
            {
                var (held, batch) = beneath[i];
                var overlap = held.Intersect(box);
                if (batch > lowest || overlap.IsEmpty)
                    continue;
                Copy(kept.Framebuffer, picture.Framebuffer, overlap);
                // A picture of fewer batches than could be kept, and all within, is taken again with more.
                if (batch < lowest && lowest < int.MaxValue && overlap == held)
                {
                    DrawWithin(overlap, batch, lowest);
                    Rlgl.DrawRenderBatchActive();
                    Copy(picture.Framebuffer, kept.Framebuffer, overlap);
                    beneath[i] = (held, batch = lowest);
                }
                DrawWithin(overlap, batch, count);
                StaleWorld.Subtract(rest, overlap);
            }
            foreach (var piece in rest)
            {
                // Nothing of the interface changed here, or all of it did: there is nothing beneath to keep.
                if (lowest is 0 or int.MaxValue)
                {
                    DrawWithin(piece, 0, count);
                    continue;
                }
                DrawWithin(piece, 0, lowest);
                beneath.RemoveAll(held => !held.Box.Intersect(piece).IsEmpty);
                if (beneath.Count == MostBeneath)
                    beneath.RemoveAt(0);
                // What was drawn goes to the picture before the kept one is bound to be sized.
                Rlgl.DrawRenderBatchActive();
                kept.Begin(picture.Width, picture.Height);
                Copy(picture.Framebuffer, kept.Framebuffer, piece);
                beneath.Add((piece, lowest));
                DrawWithin(piece, lowest, count);
            }
            if (lowest is not (0 or int.MaxValue))
                KeepAsOne(box, lowest);
        }
        End();
    }

    /// <summary>Pieces of one batch's picture that together make up the rectangle are kept as one.</summary>
    void KeepAsOne(PixelBox box, int batch)
    {
        var (pieces, area) = (0, 0L);
        foreach (var held in beneath)
            if (held.Batch == batch && held.Box.Intersect(box) == held.Box)
                (pieces, area) = (pieces + 1, area + held.Box.Area);
        if (pieces < 2 || area != box.Area)
            return;
        beneath.RemoveAll(held => held.Batch == batch && held.Box.Intersect(box) == held.Box);
        beneath.Add((box, batch));
    }

    static bool Meets(List<PixelBox> boxes, PixelBox box)
    {
        foreach (var other in boxes)
            if (!other.Intersect(box).IsEmpty)
                return true;
        return false;
    }

    /// <summary>The lowest batch that changed within the rectangle, below the given one; else int.MaxValue.</summary>
    static int Lowest(List<(int Batch, PixelBox Box)> changes, PixelBox box, int below = int.MaxValue)
    {
        var lowest = int.MaxValue;
        foreach (var (batch, changed) in changes)
            if (batch < below && batch < lowest && !changed.Intersect(box).IsEmpty)
                lowest = batch;
        return lowest;
    }

    /// <summary>Copies a rectangle, in pixels from the top, between two pictures of the screen's size.</summary>
    void Copy(uint from, uint to, PixelBox box)
    {
        Rlgl.DrawRenderBatchActive();
        // A copy keeps to the scissor.
        Gl.Disable(Gl.ScissorTest);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, to);
        int bottom = Screen.PixelHeight - box.MaxY,
            top = Screen.PixelHeight - box.MinY;
        Gl.BlitFramebuffer(box.MinX, bottom, box.MaxX, top, box.MinX, bottom, box.MaxX, top, Gl.ColorBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.Framebuffer, to == kept.Framebuffer ? from : to);
        Rlgl.EnableScissorTest();
    }

    void Begin()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // The cameras set the blend function behind Rlgl's back, and Rlgl skips a mode that it believes to be set.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
    }

    void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.DisableScissorTest();
        Raylib.EndShaderMode();
    }

    void DrawWithin(PixelBox box, int from, int to)
    {
        (DrawState State, bool StraightAlpha)? applied = null;
        for (var i = from; i < to; i++)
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
            BatchesRedrawn.Add(i);
            DrawQuads(batch, i + 1 < list.Batches.Count ? list.Batches[i + 1].FirstVertex : list.Vertices.Count);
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

    void DrawQuads(DrawBatch batch, int end)
    {
        Rlgl.SetTexture(
            batch.Raster is { } raster ? Upload(raster)
            : batch.Texture is { } texture ? textures.IdOf(texture)
            : Rlgl.GetTextureIdDefault()
        );
        Rlgl.Begin(DrawMode.Quads);
        for (var i = batch.FirstVertex; i < end; i++)
        {
            var (position, uv, color) = list.Vertices[i];
            color = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
            Rlgl.Color4f(color.X, color.Y, color.Z, color.W);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex3f(position.X, position.Y, 0);
        }
        Rlgl.End();
    }

    static uint Upload(Raster raster)
    {
        if (raster.Handle != 0)
            return raster.Handle;
        raster.FindOpaque();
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
