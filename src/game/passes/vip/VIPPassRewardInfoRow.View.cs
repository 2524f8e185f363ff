/*
 * Lays out one reward as a 92-unit picture, loaded without waiting, beside a label filling the
 * rest of a 398-wide row.
 */
namespace Veltrana.Game.Passes;

public sealed partial class VIPPassRewardInfoRow
{
    protected override Widget BuildView() =>
        Ui.Row(
                Space.Tiny,
                new SeasonRewardPicture(92).Configure(picture => picture.Show(reward).Forget()),
                Kit.Label(size: TextSize.Small).Composed(() => Text).Align(Anchor.Left).Flex()
            )
            .Size(398, 92);
}
