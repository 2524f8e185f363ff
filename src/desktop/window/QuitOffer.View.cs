/*
 * Lays out the question whether to quit as a window with two buttons, where cancelling only closes
 * it and confirming quits the application.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;

namespace Veltrana.Desktop;

public sealed partial class QuitOffer
{
    /// <summary>
    /// Stay closes the window through this field, and OfferOnHomePage opens it.
    /// </summary>
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Exit,
            Stay,
            Kit.Body(LocalizationKeys.QuitTheGame, TextSize.Larger),
            Ui.Row(
                Space.Medium,
                Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, Stay).Width(360).Named("StayInGame"),
                Kit.Button(ButtonTone.Danger, LocalizationKeys.Exit, App.Quit).Width(360).Named("QuitGame")
            )
        );
}
