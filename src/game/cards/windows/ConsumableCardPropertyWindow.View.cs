using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ConsumableCardPropertyWindow
{
    Image brandImg = null!;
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
                            brandImg = Ui.Image().Size(300, 130)
                        )
                        .Flex()
                )
            ),
            propertyRowsHolder,
            buyCardsHolder,
            select
        );
}
