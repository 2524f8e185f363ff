using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubCompareWindowCardUIObject
{
    ClubUpgradePanel upgradePanel = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                Space.Small,
                Kit.Stage(
                        Ui.Column(
                            Space.Tiny,
                            nameText,
                            face.With(newCardPanel),
                            upgradePanel = new(onChanged, () => face.WorldPosition)
                        )
                    )
                    .Pad(Space.Small),
                bars.Stretch(),
                select
            )
            .Width(416);
}
