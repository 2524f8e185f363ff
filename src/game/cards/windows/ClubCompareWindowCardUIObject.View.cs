/*
 * Lays out one side of the club comparison. The upgrade panel receives the card's position as a
 * function, called only when an upgrade starts.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubCompareWindowCardUIObject
{
    ClubUpgradePanel upgradePanel = null!;

    protected override Widget BuildView() =>
        CompareColumn.Of(
            Space.Tiny,
            nameText,
            face.With(newCardPanel),
            upgradePanel = new(onChanged, () => face.WorldPosition),
            bars.Stretch(),
            select
        );
}
