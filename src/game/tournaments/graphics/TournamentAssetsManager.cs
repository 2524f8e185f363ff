/*
 * Holds the sprites and colours of one tournament, which the screens read through the shared
 * instance. LoadGraphics fetches the three drawings of the look chosen by id and paints two
 * backgrounds from its two colours, while LoadLogoSprite fetches the logo alone. The sprites are
 * null until loaded, and Colors starts with a default pair.
 */
using SkiaSharp;

namespace Veltrana.Game.Tournaments;

/// <summary>The running tournament's look. It is never released, because the match screens wear it too.</summary>
public sealed class TournamentAssetsManager()
    : FeatureAssetsManager<TournamentAssetsManager, TournamentAssetsScriptableObject>("tournaments")
{
    public Sprite? SpriteLogo { get; private set; }
    public Sprite? SpritePattern { get; private set; }
    public Sprite? SpriteLogoArrow { get; private set; }
    public Sprite? SpriteWindowBg { get; private set; }
    public Sprite? SpriteGradient { get; private set; }
    public TournamentColors Colors { get; private set; } = new(Palette.Aqua.Base, Palette.Deep);

    public async Task LoadGraphics(int tournamentId)
    {
        var look = data.GetGraphics(tournamentId);
        // The drawings load side by side, and WhenAll returns them in the order of its arguments,
        // so the indexes match. The properties change only after all three have arrived.
        var drawings = await Task.WhenAll(LoadSprite(look.logo), LoadSprite(look.pattern), LoadSprite(look.arrow));
        (SpriteLogo, SpritePattern, SpriteLogoArrow) = (drawings[0], drawings[1], drawings[2]);

        var colors = new TournamentColors(Parse(look.glow), Parse(look.shade));
        // Records compare by value, so a look with the same two colours returns here and nothing
        // is painted again.
        if (colors == Colors)
            return;
        Colors = colors;
        SpriteWindowBg = Fade(colors.colorMainScreenBg, colors.Shade);
        // Both ends use the same glow and only the alpha falls, so the light fades out without
        // shifting in hue.
        SpriteGradient = Fade(colors.Glow.WithAlpha(0.85f), colors.Glow.WithAlpha(0f));

        static Color Parse(string hex) => Color.Hex(Convert.ToUInt32(hex, 16));
    }

    /// <summary>All that is shown of a tournament before the player may enter one.</summary>
    public async Task LoadLogoSprite(int tournamentId) =>
        SpriteLogo = await LoadSprite(data.GetGraphics(tournamentId).logo);

    public Sprite GetRewardColorSquareSprite(int tierId) => Skin.Plate(TournamentColors.OfTier(tierId));

    static Sprite Fade(Color top, Color bottom) => Sprite.Painted(256, 256, (canvas, size) =>
        {
            using var shape = Brush.Rounded(SKRect.Create(size), 0);
            canvas.Fill(shape, top, bottom);
        });
}
