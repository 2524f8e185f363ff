/*
 * Builds the window from the goods and buttons that each subclass supplies.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public abstract partial class PurchaseConfirmWindow
{
    protected sealed override Widget BuildView() =>
        window = Kit.Window(null, CloseWindow, BuildGoods(), BuildButtons());
}
