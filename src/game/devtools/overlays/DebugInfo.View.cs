/*
 * Shows the information text above a Hide button, which clears the shared visibility flag.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class DebugInfo
{
    Label txtText = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                Space.Tiny,
                txtText = Kit.Label(size: TextSize.Small),
                DeveloperScenes.Button("Hide", () => EnableVersionInfo(false))
            )
            .At(Anchor.Top, 0, -260);
}
