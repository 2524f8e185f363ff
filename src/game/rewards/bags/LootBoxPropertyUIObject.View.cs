/*
 * Lays out the bag's picture beside its tour and rows, with the card panels below. The rays are
 * larger than their box, so their layer is clipped. The panels stack starts empty and gets its
 * height when panels are placed.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class LootBoxPropertyUIObject
{
    Image bagImg = null!,
        rays = null!;
    Labelled tourText = null!;
    Column rows = null!;
    Stack panels = null!;

    protected override Widget BuildView() =>
        Ui.Column(
            0,
            Kit.Stage(
                Ui.Layer(Ui.Stack(rays = Kit.Rays(760)).At(Anchor.Left, Space.Large).Size(380))
                    .Fill(Space.Tiny)
                    .Clipped(24),
                Ui.Row(
                    Space.Medium,
                    bagImg = Ui.Image().Size(380, 420),
                    Ui.Column(Space.Small, tourText = Kit.Pennant().Stretch(), rows = Ui.Column(12)).Flex()
                )
            ),
            panels = Ui.Stack().Stretch()
        );
}
