namespace Veltrana.Engine.Widgets;

/// <summary>A sprite, or a plain colour when it has none. Its children are framed by it.</summary>
public partial class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => Relayout(ref field, value);
    }
    public ImageFit Fit { get; set; }

    /// <summary>Whether the rectangle is painted in the colour while there is no sprite. Otherwise nothing shows.</summary>
    public bool IsSolid { get; set; }

    /// <summary>Multiplies the colour from top to bottom.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }

    /// <summary>Adds its light to what lies under it, as a glow does.</summary>
    public bool Additive { get; set; }
    public FillMethod FillMethod { get; set; }
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>How far the end of a fill from the left leans, as a share of the height.</summary>
    public float FillSlant { get; set; }

    internal override bool Frames => true;

    /// <summary>A picture has a shape of its own; a background takes the shape of its content.</summary>
    bool IsPicture => Sprite is { IsFitted: false, IsSliced: false };

    public void SetNativeSize() => Size = Sprite?.NativeSize ?? Size;

    internal override bool Shrinks(int axis) => axis == 0 && !IsPicture;

    internal override float MeasureWidth() =>
        !IsPicture ? base.MeasureWidth()
        : IsFixed(1) ? WantedHeight(0) * Sprite!.Aspect
        : Sprite!.NativeSize.X;

    internal override float MeasureHeight(float width) =>
        !IsPicture
            ? base.MeasureHeight(width)
            : (IsFixed(0) ? width : Math.Min(width, Sprite!.NativeSize.X)) / Sprite!.Aspect;
}
