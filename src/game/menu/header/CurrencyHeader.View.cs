/*
 * Builds the band and, beside it in one layer, the place where icons fly; Coins and Gems are
 * created here with their buttons, so both stay null until the view is built, unlike Trophies.
 */
namespace Veltrana.Game.Menu;

public sealed partial class CurrencyHeader
{
    protected override Widget BuildView() =>
        Ui.Layer(
            currencyPanel = Ui.Image(
                    Skin.Band,
                    Ui.Row(
                        Space.Medium,
                        Cell(Trophies, 270),
                        Cell(Coins = new("coin", getCoinsButton), 384),
                        Cell(Gems = new("gem", getGemsButton), 330)
                    )
                )
                .At(Anchor.Top)
                .FillX()
                .Height(Space.Header)
                .Blocking(),
            Flights
        );
}
