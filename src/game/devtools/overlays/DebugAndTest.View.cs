/*
 * Places three buttons in a row at the top, each wired straight to one public method of the view.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class DebugAndTest
{
    protected override Widget BuildView() =>
        Ui.Row(
                Space.Small,
                DeveloperScenes.Button("Authenticate", Authenticate),
                DeveloperScenes.Button("Link", LinkGooglePlay),
                DeveloperScenes.Button("Window", ShowWindow)
            )
            .At(Anchor.Top, 0, -260);
}
