/*
 * Puts the heading and the countdown label in one row above the holder, which starts empty and
 * gets its tiles from SetDailyGifts.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyGiftManager
{
    protected override Widget BuildView() =>
        Ui.Column(
            Space.Small,
            Ui.Row(
                Space.Small,
                Kit.Icon("gift", 56),
                Kit.Heading(LocalizationKeys.DailyGifts, TextSize.Large).OneLine(),
                Ui.Spacer(),
                newGiftsTimerText
            ),
            dailyGiftsHolder
        );
}
