/*
 * Makes the column that Set refills the whole view.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubPropertyList
{
    protected override Widget BuildView() => propertyBarsHolder;
}
