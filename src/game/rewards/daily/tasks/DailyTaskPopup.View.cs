/*
 * Builds the banner as a panel with icon, texts and bar in one row. The panel and its row are kept
 * in fields because Show later resizes one and pads the other for the safe area.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyTaskPopup
{
    Widget rt = null!,
        content = null!;

    protected override Widget BuildView() =>
        rt = Kit.Panel(
                content = Ui.Row(
                    Space.Medium,
                    Kit.Icon("tasks", 104),
                    Ui.Column(4, taskTitle.Align(Anchor.Left), taskInfo.Align(Anchor.Left)).Flex(),
                    Ui.Stack(progressbar).Size(280, 52)
                )
            )
            .At(Anchor.Top)
            .Size(1000, BannerHeight);
}
