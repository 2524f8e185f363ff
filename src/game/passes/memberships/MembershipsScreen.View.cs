/*
 * Builds the page as a scrolling column, with a caption and the held membership's window at its
 * head. Set later appends the other brands' windows to windowHolder, so they come below. The page
 * starts under the header and the screen's safe area.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MembershipsScreen
{
    Window page = null!;
    ScrollView scrollRect = null!;
    Widget windowHolder = null!;
    MembershipsActiveWindow activeWindow = null!;

    protected override Widget BuildView() =>
        page = Kit.Page(
                LocalizationKeys.ClubMemberships,
                Close,
                scrollRect = Ui.Scroll(
                    windowHolder = Ui.Column(
                            Space.Large,
                            Kit.Caption(LocalizationKeys.MembershipInfotTextA, TextSize.Strong)
                                .Width(MembershipWindow.SheetWidth - Space.Huge),
                            activeWindow = new MembershipsActiveWindow()
                        )
                        .Pad(0, Space.Large)
                )
            )
            .Fill(top: Space.Header + UIManager.I.SafeAreUpperDist);
}
