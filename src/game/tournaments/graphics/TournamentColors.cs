/*
 * Derives a tournament's palette from two colours: Mix blends from Shade towards Glow, and each
 * screen colour picks its own share. Tier colours come from a fixed table and don't depend on the
 * tournament.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>The colours of a tournament's screens.</summary>
public sealed record TournamentColors(Color Glow, Color Shade)
{
    static readonly Ramp[] Tiers = [Palette.Gain, Palette.Rare, Palette.Epic, Palette.Danger];

    public Color colorMainScreenBg => Mix(0.08f);
    public Color colorInfoBg => Mix(0.05f);
    public Color colorRankRowBg => Mix(0.22f);
    public Color colorTableColorA => Palette.Ink;
    public Color colorTableColorB => Mix(0.36f);
    public Color colorTableColorC => Mix(0.12f);
    public Color colorTournamentPanelA => Mix(0f);
    public Color colorTournamentPanelB => Mix(0.26f);
    public Color colorTournamentRowA => Mix(0.42f);
    public Color colorTournamentRowC => Mix(0.16f);
    public Color textColor => Color.Lerp(Glow, Color.White, 0.72f);

    /// <summary>
    /// Out-of-range tiers take the nearest ramp: with four ramps, tier -1 gets the first and tier 7
    /// the last.
    /// </summary>
    public static Ramp OfTier(int tier) => Tiers[Math.Clamp(tier, 0, Tiers.Length - 1)];

    public Color GetTextColor(int tier) =>
        Tiers.ElementAtOrDefault(tier) is { } ramp ? Color.Lerp(ramp.Top, Color.White, 0.7f) : Color.White;

    /// <summary>A raised panel in one of these colours.</summary>
    public Sprite Surface(Color color, float radius = 26) =>
        Skin.Surface(new(Color.Lerp(color, Glow, 0.1f), color, Shade), radius, shine: 0.2f);

    /// <summary>
    /// A light of 0 gives Shade and 1 gives Glow; with channels of 100 and 200, 0.08 gives 108.
    /// </summary>
    Color Mix(float light) => Color.Lerp(Shade, Glow, light);
}
