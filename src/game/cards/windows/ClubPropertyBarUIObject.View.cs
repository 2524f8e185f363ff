/*
 * Builds the row for one club figure: an icon, then the name and numbers above a track that holds
 * three fills. The widgets kept in fields are blank here; Set in the other part writes their
 * texts, sprite and fill amounts for a given club.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public partial class ClubPropertyBarUIObject
{
    Image icon = null!,
        maxValueProgressbar = null!;

    /// <summary>
    /// The three fills share one track and all grow from the left, so their order matters: the
    /// club's maximum comes first, then the value after an upgrade, then the present value. Listed
    /// from longest to shortest, the shorter ones stay visible on top.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Small,
                    icon = Ui.Image().Size(60),
                    Ui.Column(
                            2,
                            Ui.Row(
                                    Space.Tiny,
                                    propertyNameText = Kit.Strong(null, TextSize.Caption)
                                        .OneLine()
                                        .Flex()
                                        .Configure(label => label.Alignment = Anchor.Left),
                                    propertyValueText = Kit.Strong(null, TextSize.Strong).OneLine(),
                                    updgradeValueText = Kit.Strong(null, TextSize.Caption)
                                        .OneLine()
                                        .Tint(Palette.GainOnPaper)
                                )
                                .Height(40),
                            Ui.Image(
                                    Skin.Track,
                                    maxValueProgressbar = Fill(Palette.Chrome),
                                    upgradeValueProgressbar = Fill(Palette.Gain),
                                    actualValueProgressbar = Fill(Palette.Aqua)
                                )
                                .Height(24)
                                .Stretch()
                        )
                        .Flex()
                )
            )
            .Pad(Space.Small, Space.Tiny)
            .Height(88)
            .Stretch();
}
