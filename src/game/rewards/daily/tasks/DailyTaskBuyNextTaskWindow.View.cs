/*
 * Lays out the offer to skip a wait: an hourglass, an arrow and a tasks icon, then a line of text
 * and PurchaseBtn, which the base class makes and drives.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyTaskBuyNextTaskWindow
{
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.BuyNextTask,
            CloseWindow,
            Kit.Stage(
                Ui.Row(Space.Large, Kit.Icon("hourglass", 160), Kit.Icon("arrow-right", 96), Kit.Icon("tasks", 180))
            ),
            Kit.Strong(LocalizationKeys.ThisWillUnlockNextTask, TextSize.Large),
            PurchaseBtn
        );
}
