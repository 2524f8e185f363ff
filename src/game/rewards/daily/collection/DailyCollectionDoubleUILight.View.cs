/*
 * Places the two lights in one row, widely spaced.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyCollectionDoubleUILight
{
    protected override Widget BuildView() => Ui.Row(Space.Huge * 2, lights);
}
