/*
 * Stacks a section's header, its one-line info caption and the card grid, which Fill empties and
 * fills again.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class StoreWindowUIObject
{
    Labelled headerText = null!;
    Label infoText = null!;
    Widget holder = null!;

    protected override Widget BuildView() =>
        Kit.Section(
            headerText = Kit.Pennant(),
            infoText = Kit.Caption().OneLine().Height(44).Stretch(),
            holder = StoreCardUIObject.Grid(wholeGaps: true)
        );
}
