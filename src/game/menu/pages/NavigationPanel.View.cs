/*
 * Lays out the highlight and the row of buttons, all at resting width, with half a share of space
 * at each end: 11 shares in all, as many as four resting buttons and a chosen one take once the
 * spacers have closed.
 */
namespace Veltrana.Game.Menu;

public sealed partial class NavigationPanel
{
    protected override Widget BuildView()
    {
        I = this;
        return Ui.Image(
                Skin.Band,
                rtMovingMask = Ui.Image(Skin.Tab(chosen: true)).At(Anchor.Bottom, 0, -8).Height(Space.Navigation + 24),
                Ui.Row(
                        0,
                        [
                            spacers[0].Flex(0.5f),
                            .. navBtns.Select(button => button.Flex(NavigationButton.leDisabledFlexSize)),
                            spacers[1].Flex(0.5f),
                        ]
                    )
                    .Fill()
            )
            .Fill()
            .Blocking();
    }
}
