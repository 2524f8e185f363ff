/*
 * Builds the rating window, whose close action records a refusal through Answer and whose button
 * leads to OnRateNowBtnClick.
 */
namespace Veltrana.Game.Social;

public sealed partial class RateUsManager
{
    /// <summary>
    /// The stars shrink by 24 for each place from the middle, so places -2 to 2 measure 122, 146,
    /// 170, 146 and 122.
    /// </summary>
    Window BuildWindow() =>
        Kit.Window(
            LocalizationKeys.HavingFun,
            () => Answer(DeclinedResponse, RateUsProperty.NoThanksWins, RateUsState.NoThanks),
            Kit.Stage(
                Kit.Sparkles(),
                Ui.Row(
                        Space.Tiny,
                        Enumerable.Range(-2, 5).Select(place => Kit.Icon("star", 170 - 24 * Math.Abs(place)))
                    )
                    .Align(Anchor.Center)
                    .Pad(0, Space.Large)
            ),
            Kit.Heading().Localized(LocalizationKeys.GiveUsX, "5 <sprite=\"icons/star\">"),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.RateUs, OnRateNowBtnClick)
        );
}
