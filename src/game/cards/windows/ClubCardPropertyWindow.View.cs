using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubCardPropertyWindow
{
    ClubUpgradePanel upgradeContent = null!;
    Label kindText = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Cards,
            CloseWindow,
            Kit.Stage(
                Ui.Row(
                    Space.Large,
                    face,
                    Ui.Column(
                            Space.Large,
                            kindText = Kit.Headline(null, TextSize.Title, TextStyles.Mint).Max(height: 150),
                            upgradeContent = new(SetWindow, () => face.WorldPosition)
                        )
                        .Flex()
                )
            ),
            propertyBars.Stretch()
        );
}
