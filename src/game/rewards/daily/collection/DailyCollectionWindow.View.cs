/*
 * Pairs each card with the light of the same index and lays the pairs out in a grid, light above
 * card.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyCollectionWindow
{
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.DailyGifts,
            () => window.Close(),
            Kit.Stage(Ui.Grid(3, Space.Medium, cards.Zip(lights, (card, light) => Ui.Column(Space.Tiny, light, card))))
        );
}
