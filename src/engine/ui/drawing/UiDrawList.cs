namespace Veltrana.Engine.Widgets;

/// <summary>The whole interface as quads in the order of drawing, for a host that has a screen.</summary>
public sealed class UiDrawList
{
    const int FramesBetweenSweeps = 30;

    internal static readonly Vector2[] Corners =
    [
        Anchor.TopLeft,
        Anchor.BottomLeft,
        Anchor.BottomRight,
        Anchor.TopRight,
    ];

    Matrix3x2 screenToPixels;
    Matrix3x2 transform;
    DrawState state;
    float alpha;
    Vector4 topTint;
    Vector4 bottomTint;
    Box tinted;

    internal static event Action<UiDrawList>? Sweeping;
    internal static event Action? Forgetting;

    /// <summary>
    /// Lets go of every raster: their textures went with the host's graphics, and their pixels with the upload, so a
    /// later host draws them anew.
    /// </summary>
    public static void ForgetRasters() => Forgetting?.Invoke();

    public List<DrawVertex> Vertices { get; private set; } = [];
    public List<DrawBatch> Batches { get; private set; } = [];

    // The last frame's list, kept to find what changed; and the version of each batch's texture, then and now.
    List<DrawVertex> verticesBefore = [];
    List<DrawBatch> batchesBefore = [];
    List<int> versions = [],
        versionsBefore = [],
        quadBatches = [],
        quadBatchesBefore = [];

    /// <summary>How far ahead a frame's list is searched for the quad that the other list goes on with.</summary>
    const int LookAhead = 8;
    Vector2 pixelsBefore;

    /// <summary>For each batch, the pixels that its quads may cover.</summary>
    public List<PixelBox> BatchBounds { get; } = [];

    /// <summary>Rasters whose textures the host may now free.</summary>
    public List<Raster> Released { get; } = [];

    internal long Frame { get; private set; }

    /// <summary>Real pixels to a unit of the widget being drawn, and to a unit of its canvas.</summary>
    internal float Scale =>
        MathF.Sqrt(
            Math.Max(
                transform.M11 * transform.M11 + transform.M12 * transform.M12,
                transform.M21 * transform.M21 + transform.M22 * transform.M22
            )
        );
    internal float CanvasScale { get; private set; }

    /// <summary>Lists what is on screen now, in real pixels.</summary>
    public void Build()
    {
        var pixels = new Vector2(Screen.PixelWidth, Screen.PixelHeight);
        (Vertices, verticesBefore) = (verticesBefore, Vertices);
        (Batches, batchesBefore) = (batchesBefore, Batches);
        (versions, versionsBefore) = (versionsBefore, versions);
        (quadBatches, quadBatchesBefore) = (quadBatchesBefore, quadBatches);
        quadBatches.Clear();
        Vertices.Clear();
        Batches.Clear();
        versions.Clear();
        Released.Clear();
        if (++Frame % FramesBetweenSweeps == 0)
            Sweeping?.Invoke(this);
        var density = pixels / Screen.Size;
        screenToPixels = new(density.X, 0, 0, -density.Y, 0, pixels.Y);
        UiSystem.SettleLayout();
        foreach (var layer in UiSystem.Layers)
        {
            if (UiSystem.CanvasShowing(layer) is not { } canvas)
                continue;
            CanvasScale = canvas.ScaleFactor * density.X;
            var parent = layer.ParentWidget;
            Visit(layer, UiSystem.AlphaOf(parent), new(new(Vector2.Zero, pixels), null, UiSystem.IsGreyscale(parent)));
        }
        BatchBounds.Clear();
        for (var batch = 0; batch < Batches.Count; batch++)
        {
            versions.Add(Batches[batch].Texture?.Version ?? 0);
            var end = batch + 1 < Batches.Count ? Batches[batch + 1].FirstVertex : Vertices.Count;
            for (var quad = Batches[batch].FirstVertex / 4; quad < end / 4; quad++)
                quadBatches.Add(batch);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var vertex = Batches[batch].FirstVertex; vertex < end; vertex++)
                (min, max) = (Vector2.Min(min, Vertices[vertex].Position), Vector2.Max(max, Vertices[vertex].Position));
            BatchBounds.Add(min.X <= max.X ? PixelBox.Around(min.X, min.Y, max.X, max.Y) : default);
        }
    }

    /// <summary>
    /// Adds to <paramref name="damage"/> the pixels where this frame's list draws otherwise than the last: the quads
    /// that moved, changed or came and went, each within its scissor, where they were and where they are.
    /// </summary>
    public void FindChanges(Damage damage)
    {
        var pixels = new Vector2(Screen.PixelWidth, Screen.PixelHeight);
        if (pixels != pixelsBefore || Frame <= 1)
        {
            pixelsBefore = pixels;
            damage.AddWhole();
            return;
        }
        var (quads, quadsBefore) = (Vertices.Count / 4, verticesBefore.Count / 4);
        var (batch, batchBefore) = (0, 0);
        // Most frames draw the same quads in the same batches, of which a few move or change.
        if (quads == quadsBefore && SameBatches())
        {
            for (var quad = 0; quad < quads; quad++)
            {
                if (!SameQuad(quad, ref batch, quad, ref batchBefore))
                {
                    AddQuad(damage, Vertices, Batches[batch], quad);
                    AddQuad(damage, verticesBefore, batchesBefore[batchBefore], quad);
                }
            }
            return;
        }
        // Others have quads come or go, here and there: the two lists are walked together, and where they part, the
        // nearest quad ahead in either that meets the other again tells which quads came or went.
        var (i, j) = (0, 0);
        while (i < quadsBefore && j < quads)
        {
            if (SameQuadAt(j, i))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }
            var skipped = false;
            for (var ahead = 1; ahead <= LookAhead && !skipped; ahead++)
            {
                if (j + ahead < quads && SameQuadAt(j + ahead, i))
                {
                    AddQuads(damage, Vertices, Batches, quadBatches, j, j + ahead);
                    (j, skipped) = (j + ahead, true);
                }
                else if (i + ahead < quadsBefore && SameQuadAt(j, i + ahead))
                {
                    AddQuads(damage, verticesBefore, batchesBefore, quadBatchesBefore, i, i + ahead);
                    (i, skipped) = (i + ahead, true);
                }
            }
            if (skipped)
                continue;
            AddQuad(damage, Vertices, Batches[quadBatches[j]], j);
            AddQuad(damage, verticesBefore, batchesBefore[quadBatchesBefore[i]], i);
            (i, j) = (i + 1, j + 1);
        }
        AddQuads(damage, Vertices, Batches, quadBatches, j, quads);
        AddQuads(damage, verticesBefore, batchesBefore, quadBatchesBefore, i, quadsBefore);
    }

    bool SameQuadAt(int quad, int quadBefore) =>
        SameQuadIn(quad, quadBatches[quad], quadBefore, quadBatchesBefore[quadBefore]);

    /// <summary>
    /// Lists the largest rectangles in which the interface hides what lies behind it: upright quads of plain colour or
    /// of a raster's opaque part, fully opaque and with no round clip. What changes behind them does not show.
    /// </summary>
    public void FindCover(List<PixelBox> cover, int most)
    {
        cover.Clear();
        var batch = 0;
        for (var quad = 0; quad < Vertices.Count / 4; quad++)
        {
            while (batch + 1 < Batches.Count && Batches[batch + 1].FirstVertex <= quad * 4)
                batch++;
            if (Batches[batch].Raster is { } raster)
            {
                Offer(CoverOf(quad, Batches[batch], raster.OpaqueAcross));
                Offer(CoverOf(quad, Batches[batch], raster.OpaqueDown));
            }
            else
                Offer(CoverOf(quad, Batches[batch], null));
        }

        void Offer(PixelBox? offered)
        {
            if (offered is not { IsEmpty: false } covered)
                return;
            // One that another holds hides nothing more, as a plain rectangle's widest and tallest parts are alike.
            foreach (var hiding in cover)
                if (hiding.Intersect(covered) == covered)
                    return;
            for (var i = cover.Count - 1; i >= 0; i--)
                if (covered.Intersect(cover[i]) == cover[i])
                    cover.RemoveAt(i);
            if (cover.Count < most)
                cover.Add(covered);
            else
            {
                var smallest = 0;
                for (var i = 1; i < cover.Count; i++)
                    if (cover[i].Area < cover[smallest].Area)
                        smallest = i;
                if (cover[smallest].Area < covered.Area)
                    cover[smallest] = covered;
            }
        }
    }

    /// <param name="opaque">Of a raster's quad, a rectangle of the raster in which it is opaque.</param>
    PixelBox? CoverOf(int quad, DrawBatch batch, PixelBox? opaque)
    {
        if (batch.State.Clip is not null || batch.Texture is not null)
            return null;
        var (min, max) = (Vertices[quad * 4].Position, Vertices[quad * 4].Position);
        var (uvMin, uvMax) = (Vertices[quad * 4].Uv, Vertices[quad * 4].Uv);
        for (var corner = 0; corner < 4; corner++)
        {
            var vertex = Vertices[quad * 4 + corner];
            if (vertex.Color.W < 1)
                return null;
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            (uvMin, uvMax) = (Vector2.Min(uvMin, vertex.Uv), Vector2.Max(uvMax, vertex.Uv));
        }
        // Upright, each corner at a corner of the box, and its texture along the same axes.
        var (first, third) = (Vertices[quad * 4], Vertices[quad * 4 + 2]);
        for (var corner = 0; corner < 4; corner++)
        {
            var (position, uv) = (Vertices[quad * 4 + corner].Position, Vertices[quad * 4 + corner].Uv);
            if (
                (position.X != min.X && position.X != max.X)
                || (position.Y != min.Y && position.Y != max.Y)
                || (position.X == first.Position.X) != (uv.X == first.Uv.X)
                || (position.Y == first.Position.Y) != (uv.Y == first.Uv.Y)
            )
                return null;
        }
        if (
            min.X == max.X
            || min.Y == max.Y
            || first.Position.X == third.Position.X
            || first.Position.Y == third.Position.Y
        )
            return null;
        var shown = new Box(min, max);
        if (batch.Raster is { } raster)
        {
            if (opaque is not { } solid || first.Uv.X == third.Uv.X || first.Uv.Y == third.Uv.Y)
                return null;
            // A texel short of the opaque edge on each side, where smoothing would blend in what lies outside.
            Vector2 texels = new(raster.Width, raster.Height),
                from = new Vector2(solid.MinX + 1, solid.MinY + 1) / texels,
                to = new Vector2(solid.MaxX - 1, solid.MaxY - 1) / texels;
            if (from.X >= to.X || from.Y >= to.Y)
                return null;
            Vector2 OnScreen(Vector2 uv) =>
                first.Position + (uv - first.Uv) / (third.Uv - first.Uv) * (third.Position - first.Position);
            var (a, b) = (OnScreen(Vector2.Max(from, uvMin)), OnScreen(Vector2.Min(to, uvMax)));
            shown = shown.Intersect(new Box(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
        shown = shown.Intersect(batch.State.Scissor);
        var inside = new PixelBox(
            (int)MathF.Ceiling(shown.Min.X),
            (int)MathF.Ceiling(shown.Min.Y),
            (int)MathF.Floor(shown.Max.X),
            (int)MathF.Floor(shown.Max.Y)
        );
        return inside.IsEmpty ? null : inside;
    }

    bool SameBatches()
    {
        if (Batches.Count != batchesBefore.Count)
            return false;
        for (var i = 0; i < Batches.Count; i++)
            if (Batches[i].FirstVertex != batchesBefore[i].FirstVertex)
                return false;
        return true;
    }

    /// <summary>Whether two quads draw the same pixels, finding the batch of each from the one of the quad before.</summary>
    bool SameQuad(int quad, ref int batch, int quadBefore, ref int batchBefore)
    {
        while (batch + 1 < Batches.Count && Batches[batch + 1].FirstVertex <= quad * 4)
            batch++;
        while (batchBefore + 1 < batchesBefore.Count && batchesBefore[batchBefore + 1].FirstVertex <= quadBefore * 4)
            batchBefore++;
        return SameQuadIn(quad, batch, quadBefore, batchBefore);
    }

    bool SameQuadIn(int quad, int batch, int quadBefore, int batchBefore)
    {
        var (now, before) = (Batches[batch], batchesBefore[batchBefore]);
        if (
            now.Raster != before.Raster
            || now.Texture != before.Texture
            || versions[batch] != versionsBefore[batchBefore]
            || now.State != before.State
        )
            return false;
        for (var corner = 0; corner < 4; corner++)
            if (Vertices[quad * 4 + corner] != verticesBefore[quadBefore * 4 + corner])
                return false;
        return true;
    }

    static void AddQuads(
        Damage damage,
        List<DrawVertex> vertices,
        List<DrawBatch> batches,
        List<int> quadBatches,
        int from,
        int to
    )
    {
        for (var quad = from; quad < to; quad++)
            AddQuad(damage, vertices, batches[quadBatches[quad]], quad);
    }

    static void AddQuad(Damage damage, List<DrawVertex> vertices, DrawBatch batch, int quad)
    {
        // A slanted quad, such as a part of a band drawn across its frame, changes only what it covers within it.
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var corner = 0; corner < 4; corner++)
            corners[corner] = vertices[quad * 4 + corner].Position;
        var shown = Outline.Within(corners, batch.State.Scissor);
        if (!shown.IsEmpty)
            damage.Add(PixelBox.Around(shown.Min.X, shown.Min.Y, shown.Max.X, shown.Max.Y));
    }

    void Visit(Widget widget, float opacity, DrawState inherited)
    {
        opacity *= widget.Alpha;
        if (opacity < 1f / 255)
            return;
        var toPixels = widget.ToScreen * screenToPixels;
        // Real pixels count downwards, so a widget that faces us has a negative determinant.
        var facing = -toPixels.GetDeterminant();
        if (facing == 0 || (facing < 0 && widget.HidesBack))
            return;
        inherited = inherited with { Greyscale = inherited.Greyscale || widget.Greyscale };
        (transform, alpha, state) = (toPixels, opacity, inherited);
        Draw(widget);
        if (widget.ClipRadius is { } radius)
            inherited = Clipped(widget, radius);
        if (inherited.Scissor.IsEmpty)
            return;
        for (var i = 0; i < widget.Node.Children.Count; i++)
            if (widget.ShownChild(i) is { SortingOrder: null } child)
                Visit(child, opacity, inherited);
    }

    void Draw(Widget widget)
    {
        try
        {
            widget.Draw(this);
        }
        catch (Exception fault)
        {
            // A faulty painter would otherwise fail again on every frame.
            widget.Alpha = 0;
            EngineLog.Exception(fault);
        }
    }

    DrawState Clipped(Widget widget, float radius)
    {
        var (half, clip) = (widget.LaidOutSize / 2, state.Clip);
        if ((radius > 0 || transform.M12 != 0) && Matrix3x2.Invert(transform, out var fromPixels))
            clip = new(
                fromPixels * Matrix3x2.CreateTranslation(-widget.Corner - half),
                half,
                Math.Min(radius, Math.Min(half.X, half.Y)),
                Scale
            );
        return new(
            state.Scissor.Intersect(Box.Around(widget.Corner, widget.LaidOutSize, transform)),
            clip,
            state.Greyscale
        );
    }

    internal bool Shows(Box local) => !Box.Around(local.Min, local.Size, transform).Intersect(state.Scissor).IsEmpty;

    internal void SetTint(Color color, bool additive = false) => SetTint(color, color, Box.Unit, additive);

    internal void SetTint(Color top, Color bottom, Box over, bool additive)
    {
        (topTint, bottomTint, tinted) = (Premultiply(top), Premultiply(bottom), over);

        Vector4 Premultiply(Color color) =>
            new Vector4(color.R, color.G, color.B, additive ? 0 : 1) * Math.Clamp(color.A * alpha, 0, 1);
    }

    /// <summary>Takes the following quads from a sprite, rasterising a drawing of some size into some pixels if need be.</summary>
    internal Raster? Use(Sprite sprite, Vector2 pixels, Vector2 drawing)
    {
        var raster = sprite.Texture == null ? RasterOf(sprite, pixels, drawing) : null;
        Use(raster, sprite.Texture);
        return raster;
    }

    internal void Use(Raster? raster, Texture? texture)
    {
        raster?.LastDrawn = Frame;
        if (Batches is not [.., var last] || last.Raster != raster || last.Texture != texture || last.State != state)
            Batches.Add(new(raster, texture, state, Vertices.Count));
    }

    /// <summary>Lays a raster that is shown upright at its own size exactly on the screen's pixels, which keeps it sharp.</summary>
    internal Box SnapToPixels(Box local, Raster raster)
    {
        var scale = new Vector2(transform.M11, -transform.M22);
        var misfit = Vector2.Abs(local.Size * scale - raster.Size);
        if (transform.M12 != 0 || Math.Max(misfit.X, misfit.Y) > 0.75f || scale.X <= 0 || scale.Y <= 0)
            return local;
        var corner = Vector2.Transform(local.Min, transform);
        var min = local.Min + (Vector2.Round(corner) - corner) / new Vector2(scale.X, -scale.Y);
        return new(min, min + raster.Size / scale);
    }

    internal void Quad(Box local, Box uv)
    {
        foreach (var corner in Corners)
            Vertex(local.At(corner), uv.At(corner));
    }

    /// <summary>
    /// Draws the part of a quad within a convex polygon, given by its corners in pixels of a raster of some size from its
    /// top left, as a fan of quads.
    /// </summary>
    internal void Polygon(Box local, Box uv, ReadOnlySpan<Vector2> corners, Vector2 size)
    {
        for (var i = 1; i + 1 < corners.Length; i += 2)
        {
            Corner(corners[0]);
            Corner(corners[i]);
            Corner(corners[i + 1]);
            Corner(corners[Math.Min(i + 2, corners.Length - 1)]);
        }

        void Corner(Vector2 pixel)
        {
            var fraction = new Vector2(pixel.X / size.X, 1 - pixel.Y / size.Y);
            Vertex(local.At(fraction), uv.At(fraction));
        }
    }

    internal void Vertex(Vector2 local, Vector2 uv)
    {
        var height = Math.Clamp((local.Y - tinted.Min.Y) / tinted.Size.Y, 0, 1);
        Vertices.Add(new(Vector2.Transform(local, transform), uv, Vector4.Lerp(bottomTint, topTint, height)));
    }

    static Raster RasterOf(Sprite sprite, Vector2 pixels, Vector2 drawing)
    {
        var key = (sprite, Raster.PixelsFor(pixels), drawing);
        return RasterCache<(Sprite, (int, int), Vector2)>.Find(key)
            ?? RasterCache<(Sprite, (int, int), Vector2)>.Add(key, Rasterise(sprite, pixels, drawing));
    }

    static Raster Rasterise(Sprite sprite, Vector2 pixels, Vector2 drawing)
    {
        Painter paint = (canvas, size) =>
        {
            canvas.Scale(size.Width / (drawing.X + 2 * sprite.Bleed), size.Height / (drawing.Y + 2 * sprite.Bleed));
            canvas.Translate(sprite.Bleed, sprite.Bleed);
            sprite.Painter!(canvas, new(drawing.X, drawing.Y));
        };
        return sprite.Fingerprint is { } fingerprint
            ? RasterStore.Rasterise(
                FormattableString.Invariant($"{fingerprint()} {drawing.X} {drawing.Y} {sprite.Bleed}"),
                pixels,
                paint
            )
            : new(pixels, paint);
    }
}
