/*
 * Shows the product's title and price as the caller passed them, above the buttons that answer.
 * The window's close control and the Cancel button share one handler, so leaving either way counts
 * as a refusal.
 */
namespace Veltrana.Game.Shell;

sealed partial class StoreSheet
{
    protected override Widget BuildView() =>
        window = Kit.Window(
            StandInKeys.StoreTitle,
            Cancel,
            Kit.Stage(
                Ui.Column(
                    Space.Small,
                    Kit.Icon("store", 200),
                    Kit.Headline(size: TextSize.Heading).Says(title),
                    Kit.Headline(null, TextSize.Display, TextStyles.Gold).Says(price)
                )
            ),
            Notice(Kit.Body(StandInKeys.StoreNote)),
            Ui.Row(
                Space.Medium,
                Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, Cancel),
                Kit.Button(ButtonTone.Confirm, LocalizationKeys.Buy, Buy).Named("ConfirmPurchase")
            )
        );
}
