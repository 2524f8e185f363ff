/*
 * Lays out the window of one ball or tee; PropertyWindow creates the kind label and returns it
 * through the out parameter.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ConsumableCardPropertyWindow
{
    Image brandImg = null!;
    Label kindText = null!;

    protected override Widget BuildView() =>
        window = PropertyWindow(
            face,
            out kindText,
            brandImg = Ui.Image().Size(300, 130),
            propertyRowsHolder,
            buyCardsHolder,
            select
        );
}
