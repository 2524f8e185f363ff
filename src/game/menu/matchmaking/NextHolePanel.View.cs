/*
 * Lays out the panel that stands in the middle of the screen: the players or the tournament on
 * top, a scorecard below. The scorecard holds the search line, the map and the facts in the same
 * space, and the other half of the class fades from the first to the others when the hole is
 * known. BuildMap supplies the map with its tee and flag markers.
 */
using Veltrana.Art.Courses;

namespace Veltrana.Game.Menu;

public sealed partial class NextHolePanel
{
    Label txtPlayerSearching = null!,
        txtLevelHole = null!,
        txtLevelPar = null!;
    /// <summary>
    /// ShowFacts gives each row a text and a grade from 0 to 2; tee 3, for example, has grade 2.
    /// </summary>
    HoleFact tee = null!,
        wind = null!,
        green = null!;

    /// <summary>
    /// Only the outer column has a fixed height, which ShowSearch sets and ShowHole animates. The
    /// scorecard flexes into what the top block leaves, so it grows along with the column.
    /// </summary>
    protected override Widget BuildView() =>
        trCentralPanel = Ui.Column(
                Space.Medium,
                Ui.Stack(players, tournament),
                Ui.Image(
                        Skin.Scorecard,
                        searching = Ui.Row(
                                Space.Medium,
                                Kit.Spinner(72).Tint(Palette.Teal),
                                txtPlayerSearching = Kit.Heading(size: TextSize.Larger).OneLine().Max(width: 780)
                            )
                            .At(Anchor.Center, 0, -16),
                        Ui.Row(
                                Space.Huge,
                                txtLevelHole = Kit.Heading(size: TextSize.Larger).OneLine(),
                                txtLevelPar = Kit.Heading(size: TextSize.Larger).OneLine()
                            )
                            .At(Anchor.TopRight, -72, -26),
                        map = BuildMap().At(Anchor.Top, 0, -MapTop),
                        animBottomInfo = Ui.Row(
                                Space.Small,
                                tee = new HoleFact("tee", LocalizationKeys.Tee),
                                wind = new HoleFact("wind", LocalizationKeys.Wind),
                                green = new HoleFact("flag", LocalizationKeys.Green)
                            )
                            .At(Anchor.Bottom, 0, Space.Large),
                        Kit.Pennant(LocalizationKeys.NextHole).Max(width: 420).At(Anchor.TopLeft, -20, 24)
                    )
                    .Width(984)
                    .Flex()
                    .Named("Scorecard")
            )
            .Size(1016, ClassicHeights.Closed);
}
