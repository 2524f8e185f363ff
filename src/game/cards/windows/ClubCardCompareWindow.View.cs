/*
 * Sets two cards side by side, both given Refresh, so that either can have the pair redrawn.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubCardCompareWindow
{
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Cards,
            CloseWindow,
            Ui.Row(Space.Medium, leftCard = new(Refresh), rightCard = new(Refresh))
        );
}
