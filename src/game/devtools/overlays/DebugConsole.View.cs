/*
 * Builds a hidden sheet of log text and the small button that toggles it. The sheet blocks input
 * to what lies under it, and OnUpdate fills its label while it is visible.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class DebugConsole
{
    Widget popup = null!,
        sheet = null!;
    Label text = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            sheet = Kit.Panel(
                    text = Kit.Caption(size: TextSize.Least)
                        .Plain()
                        .Configure(label => label.Alignment = Anchor.TopLeft)
                )
                .Size(1040, 1100)
                .Blocking()
                .Hidden(),
            popup = Kit.IconButton("document", () => sheet.Visible = !sheet.Visible)
                .Named("DebugConsole")
                .At(Anchor.TopRight, -16, -260)
        );
}
