/*
 * Lays out picture, name, trophies and ID above a stack in which the medal panel lies over the
 * statistics. The stack is given the height of the unfolded panel, while the panel starts at one
 * row, so folding it in or out does not move the widgets around it.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

public sealed partial class PlayerRecord
{
    /// <summary>
    /// Both are null until BuildView has run. Collapse and OnScrollBtnClick change them together,
    /// so that the chevron agrees with the fold.
    /// </summary>
    Widget medalsPanelRT = null!,
        scrollBtnIcon = null!;
    Label trophiesText = null!;

    protected override Widget BuildView() =>
        Ui.Column(
            Space.Medium,
            Kit.Stage(
                Ui.Row(
                    Space.Large,
                    profileImg,
                    Ui.Column(
                            Space.Small,
                            NameRow = Ui.Row(Space.Small, profileNameText.Flex()),
                            Kit.Chip(trophiesText = Kit.Label(null, TextSize.Heading)),
                            playerIDText
                        )
                        .Flex()
                )
            ),
            Ui.Stack(
                    statsPanelRT.At(Anchor.Bottom),
                    medalsPanelRT = Kit.Panel(
                            Ui.Layer(medals.At(Anchor.Top)).Fill(Space.Small).Clipped(),
                            Kit.Pressable(OnScrollBtnClick, scrollBtnIcon = Kit.Icon("chevron-down", 56))
                                .Size(76)
                                .At(Anchor.BottomRight)
                                .Named("Medals")
                        )
                        .At(Anchor.Top)
                        .FillX()
                        .Height(MedalPanelHeight(expanded: false))
                )
                .Height(MedalPanelHeight(expanded: true))
                .Stretch()
        );
}
