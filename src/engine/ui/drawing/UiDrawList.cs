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

    public List<DrawVertex> Vertices { get; } = [];
    public List<DrawBatch> Batches { get; } = [];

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
        Vertices.Clear();
        Batches.Clear();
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
