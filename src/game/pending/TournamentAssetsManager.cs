/*
 * Holds the tournament sprites and colours, built on the generic feature assets base.
 */
namespace Veltrana.Game.Tournaments;

public sealed class TournamentAssetsManager() : FeatureAssetsManager<TournamentAssetsManager, object>("menu")
{
    /// <summary>
    /// Each may be null, as may Colors, so check before drawing.
    /// </summary>
    public Sprite? SpriteLogo,
        SpriteGradient,
        SpriteWindowBg,
        SpritePattern,
        SpriteGradientTopRounded,
        SpriteLogoArrow;

    public Sprite? GetRewardColorSquareSprite(int tierId) => null;

    public TournamentColors? Colors;
}

public sealed class TournamentColors
{
    /// <summary>
    /// Every tier gets white.
    /// </summary>
    public Color GetTextColor(int tier) => Color.White;
}
