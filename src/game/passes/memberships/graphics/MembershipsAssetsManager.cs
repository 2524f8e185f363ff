/*
 * Paints four kinds of background for each brand and serves the highlight colours and model
 * outfits from the same table of looks. Each public loader goes through Load, which keeps one task
 * per brand and kind; Create then finds the look, awaits its pattern and wraps Paint in a fitted
 * sprite. ReleaseAssets empties that cache, after which a request creates its picture again.
 */
using SkiaSharp;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>The brands' backgrounds, painted from their patterns. Requests made during a load all wait for it.</summary>
public sealed class MembershipsAssetsManager()
    : FeatureAssetsManager<MembershipsAssetsManager, MembershipsAssetsScriptableObject>("memberships")
{
    public const float CornerRadius = 32;
    const float ShadowReach = 22;

    enum Picture
    {
        MenuPanel,
        ActiveWindow,
        Window,
        RenewPanel,
    }

    /// <summary>
    /// Holds tasks rather than sprites, so a second request for the same key shares the first one's
    /// work even before it ends. A null result is kept as well.
    /// </summary>
    readonly Dictionary<(Brand, Picture), Task<Sprite?>> loadedGraphics = [];

    public Color GetHighLightColor(Brand brand) =>
        data.Find(brand) is { } look ? Parse(look.colorHighlight) : Color.White;

    public Task<Sprite?> LoadMenuPanelSpriteAsync(Brand brand) => Load(brand, Picture.MenuPanel);

    public Task<Sprite?> LoadActiveWindowSpriteAsync(Brand brand) => Load(brand, Picture.ActiveWindow);

    public Task<Sprite?> LoadWindowSpriteAsync(Brand brand) => Load(brand, Picture.Window);

    public Task<Sprite?> GetRenewPanelSpriteAsync(Brand brand) => Load(brand, Picture.RenewPanel);

    /// <summary>The outfit in which a golfer models the brand.</summary>
    public string? GetModelOutfit(Brand brand, Sex sex) =>
        sex == Sex.female ? data.Find(brand)?.femaleOutfit : data.Find(brand)?.maleOutfit;

    public override void ReleaseAssets()
    {
        loadedGraphics.Clear();
        base.ReleaseAssets();
    }

    /// <summary>
    /// Reads six hex digits without a prefix: "FF8000" becomes 0xFF8000, or 16744448. A leading #
    /// makes the conversion throw.
    /// </summary>
    static Color Parse(string hex) => Color.Hex(Convert.ToUInt32(hex, 16));

    Task<Sprite?> Load(Brand brand, Picture kind) =>
        loadedGraphics.GetValueOrDefault((brand, kind)) ?? (loadedGraphics[(brand, kind)] = Create(brand, kind));

    /// <summary>
    /// Gives null when the brand has no look or its pattern does not load, so callers must accept a
    /// missing picture.
    /// </summary>
    async Task<Sprite?> Create(Brand brand, Picture kind) =>
        data.Find(brand) is { } look && await LoadSprite(look.pattern) is { } pattern
            ? Sprite.Fitted(
                (canvas, size) => Paint(canvas, SKRect.Create(size).Inset(Brush.Outline), look, pattern, kind),
                ShadowReach
            )
            : null;

    /// <summary>
    /// Paints from back to front, so the order of the calls matters: the raised base, the gradient,
    /// the pattern, the fade over it, the rims and last the trim.
    /// </summary>
    static void Paint(SKCanvas canvas, SKRect box, MembershipGraphics look, Sprite pattern, Picture kind)
    {
        var (top, bottom) = (Parse(look.colorTop), Parse(look.colorBottom));
        // Both shades come from the bottom colour, mixed 45% and 70% towards ink. The right side
        // is evaluated before the assignment, so the second mix still uses the unmixed colour.
        if (kind == Picture.RenewPanel)
            (top, bottom) = (Color.Lerp(bottom, Palette.Ink, 0.45f), Color.Lerp(bottom, Palette.Ink, 0.7f));
        using var shape = Brush.Rounded(box, CornerRadius);
        canvas.Raise(shape);
        canvas.Fill(shape, top, bottom);
        if (kind != Picture.RenewPanel)
        {
            Tile(canvas, shape, pattern, side: kind == Picture.MenuPanel ? 84 : 128);
            // Goes from clear to 90% of the bottom colour, so the pattern fades out along the
            // gradient.
            canvas.Fill(shape, bottom.WithAlpha(0), bottom.WithAlpha(0.9f));
        }
        canvas.Rim(shape, Color.White.WithAlpha(0.45f), 3);
        canvas.Rim(shape, Palette.Ink.WithAlpha(0.4f), -6);
        if (kind is Picture.ActiveWindow or Picture.RenewPanel)
        {
            // The inset is half the stroke's width of 6, which keeps the trim within the box, and
            // the radius of 32 - 3 = 29 keeps its corners parallel to the shape's.
            using var trim = Brush.Rounded(box.Inset(3), CornerRadius - 3);
            canvas.Stroke(trim, kind == Picture.ActiveWindow ? Palette.Legendary.Top : Parse(look.colorHighlight), 6);
        }
    }

    /// <summary>
    /// Records the pattern once into a square cell and repeats that as a shader, so the path bounds
    /// the tiling. The paint's alpha of 0.14 applies to the shader too and keeps the pattern faint.
    /// </summary>
    static void Tile(SKCanvas canvas, SKPath shape, Sprite pattern, float side)
    {
        using var recorder = new SKPictureRecorder();
        var cell = SKRect.Create(side, side);
        pattern.Draw(recorder.BeginRecording(cell), cell);
        using var tile = recorder.EndRecording();
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = shader,
            Color = Color.White.WithAlpha(0.14f).ToSkia(),
        };
        canvas.DrawPath(shape, paint);
    }
}
