/*
 * Lays out the replacement offer: a row of icons, the replaceText line that is rewritten at each
 * stage of the request, a note, and two buttons. Cancel runs the same CloseWindow as the window's
 * own close action.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyTaskReplaceWindow
{
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.ReplaceATask,
            CloseWindow,
            Kit.Stage(Ui.Row(Space.Large, Kit.Icon("tasks", 180), Kit.Icon("swap", 110), Kit.Icon("question", 160))),
            replaceText,
            Kit.Body(LocalizationKeys.NoteYouCanReplaceOnlyOneTaskPerDayForFree, TextSize.Label),
            Ui.Row(
                Space.Medium,
                Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, CloseWindow).Width(380),
                PurchaseBtn
            )
        );
}
