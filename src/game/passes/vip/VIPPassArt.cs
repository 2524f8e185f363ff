/*
 * Supplies the artwork and benefit lines shared by the pass's offer and info windows. The other
 * methods build widgets; FitBenefits is the one step to run later, on a list whose visible rows
 * are settled.
 */
namespace Veltrana.Game.Passes;

/// <summary>The pieces that present the pass.</summary>
static class VIPPassArt
{
    public static Image Pass(float height) => Ui.Sprite("passes/vip-pass").Height(height);

    public static Image Stage(params IEnumerable<Widget?> children) =>
        Ui.Image(
                Skin.Surface(new(0x6B36C9, 0x3F1F8A, 0x22124F), shine: 0.3f),
                Ui.Layer(Kit.Rays(1100, Palette.Legendary.Top.WithAlpha(0.5f)), Kit.Glow(640), Kit.Sparkles())
                    .Fill(6)
                    .Clipped(28)
            )
            .With(children)
            .Pad(Space.Medium)
            .Stretch();

    public static Widget TournamentBenefit() => Benefit("trophy", LocalizationKeys.VipPassBonusA);

    /// <summary>
    /// The caller creates and keeps the tournament row, because it shows or hides that row alone
    /// later.
    /// </summary>
    public static Widget Benefits(Widget tournamentRow) =>
        List(
            tournamentRow,
            Benefit("gift", LocalizationKeys.VipPassBonusB),
            Benefit("cards", LocalizationKeys.VipPassBonusC),
            Benefit("pin", LocalizationKeys.VipPassBonusD),
            Benefit("crown", LocalizationKeys.VipPassBonusE)
        );

    /// <summary>The shown lines of a list of benefits share one size, no larger than this.</summary>
    const float LargestBenefit = TextSize.Large;

    /// <summary>
    /// Only labels on active nodes are measured, so a hidden long line cannot shrink the others;
    /// call it again after the language or the visible rows change.
    /// </summary>
    public static void FitBenefits(Widget list) =>
        Kit.OneSize(
            LargestBenefit,
            list.Node.SelfAndDescendants(includeInactive: false).Select(node => node.Widget).OfType<Label>()
        );

    public static Widget List(params IEnumerable<Widget?> rows) => Kit.PaperWell(Ui.Column(Space.Tiny, rows)).Stretch();

    public static Widget Benefit(string icon, string key) =>
        Ui.Row(Space.Small, Kit.Icon(icon, 64), Kit.Body(key, TextSize.Label).OneLine().Align(Anchor.Left).Flex());
}
