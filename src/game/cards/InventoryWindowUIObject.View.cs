/*
 * Joins the heading that SetWindow writes and the grid that InventoryScreenManager fills into one
 * section.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class InventoryWindowUIObject
{
    protected override Widget BuildView() => Kit.Section(headerText, cardHolder);
}
