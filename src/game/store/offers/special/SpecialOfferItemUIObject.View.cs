/*
 * Stacks whatever Pictures returns: one picture, or two overlapping packs.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferItemUIObject
{
    protected override Widget BuildView() => Ui.Stack(Pictures());
}
