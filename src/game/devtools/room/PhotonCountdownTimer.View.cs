/*
 * Builds the timer's single headline label at the top.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class PhotonCountdownTimer
{
    Label Text = null!;

    protected override Widget BuildView() => (Text = Kit.Headline(size: TextSize.Heading)).At(Anchor.Top, 0, -160);
}
