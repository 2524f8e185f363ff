/*
 * Builds the overlay hidden, with the headline and row of choices in a layer that is hidden
 * separately, so a single lent card can be shown without them. The close button goes through
 * GoBack and so obeys its own lock.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MembershipsCustomItemPurchasePanel
{
    Widget panel = null!,
        choice = null!,
        purchaseCards = null!;
    UIButton btn = null!;

    protected override Widget BuildView() =>
        panel = Ui.Layer(
                choice = Ui.Layer(
                        Kit.Headline(LocalizationKeys.ChooseWhichItemToBuy, TextSize.Title)
                            .At(Anchor.Center, 0, 280)
                            .FillX(Space.Huge),
                        purchaseCards = Ui.Row(Space.Medium).At(Anchor.Center).Scaled(ChoiceScale)
                    )
                    .Hidden(),
                btn = Kit.CloseButton(GoBack).At(Anchor.TopRight, -Space.Medium, -Space.Header - 22)
            )
            .Hidden();
}
