/*
 * Builds the view as a grid over the cards array.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public sealed partial class CustomItemsSetUI
{
    protected override Widget BuildView() => Ui.Grid(3, CustomScreenWindow.CardSpace, cards);
}
