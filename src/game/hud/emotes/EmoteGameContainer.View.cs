/*
 * Builds the sheet with two empty grids that InitializeEmoteContainer fills: four figures of 226
 * take 904 of the 1000 width, and two phrases of 468 take 936.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

public sealed partial class EmoteGameContainer
{
    Widget emoteGameCards = null!,
        textEmoteGameCards = null!;

    protected override Widget BuildView() =>
        Kit.Panel(
                Ui.Column(
                    Space.Medium,
                    emoteGameCards = Ui.Grid(4, Space.Small),
                    textEmoteGameCards = Ui.Grid(2, Space.Small)
                )
            )
            .Width(1000)
            .Blocking();
}
