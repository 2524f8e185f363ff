/*
 * Stacks the avatar frame, name and trophies; both texts have one line and a fixed size, so a long
 * name cannot shift the rest.
 */
namespace Veltrana.Game.Menu;

sealed partial class DuelistCard
{
    Label name = null!,
        trophies = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                0,
                Frame = Kit.Avatar(260),
                Ui.Gap(Space.Medium),
                name = Kit.Headline(size: TextSize.Title).Plain().OneLine().Size(CardWidth, 72),
                trophies = Kit.Label(size: TextSize.Large).OneLine().Size(CardWidth, 52)
            )
            .Width(CardWidth);
}
