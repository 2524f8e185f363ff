/*
 * Lays out a toast as an icon beside its title and text, at a fixed width; the text column takes
 * the room that the icon leaves.
 */
namespace Veltrana.Game.Shell;

sealed partial class Toast
{
    protected override Widget BuildView() =>
        Kit.Paper(
                Ui.Row(
                    Space.Medium,
                    Kit.Icon("flag", 96),
                    Ui.Column(
                            Space.Tiny,
                            Kit.Strong().Says(title).Align(Anchor.Left),
                            Kit.Body(size: TextSize.Label).Says(text).Align(Anchor.Left)
                        )
                        .Flex()
                )
            )
            .Width(960);
}
