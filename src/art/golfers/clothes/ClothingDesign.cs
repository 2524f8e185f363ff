namespace Veltrana.Art.Golfers;

/// <summary>The look of one clothing item: its mesh, and the colours and pattern that its texture is painted from.</summary>
public sealed record ClothingDesign(
    string Id,
    Garment Garment,
    bool Female,
    int Type,
    string Brand,
    Color Main,
    Color Second,
    Color Accent,
    string Pattern
)
{
    /// <summary>A new texture, painted when it is first drawn.</summary>
    public Texture Paint() => Garment == Garment.Skin ? FacePainter.Paint(this) : ClothPainter.Paint(this);
}
