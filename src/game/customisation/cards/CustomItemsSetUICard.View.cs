/*
 * Builds the frame with the localized slot name on its strip, keeps it in btn for Set to fill, and
 * sends taps to OnClick.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

sealed partial class CustomItemsSetUICard
{
    ClothingFrame btn = null!;

    protected override Widget BuildView() =>
        btn = new ClothingFrame(ClothingFrame.Strip().Configure(strip => strip.Label.Localized(NameKey).OneLine()))
            .Size(Space.CardWidth, Space.CardHeight)
            .Named($"Worn {NameKey}")
            .Configure(card => card.SetAndEnable(OnClick));
}
