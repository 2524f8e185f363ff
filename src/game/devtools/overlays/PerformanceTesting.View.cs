/*
 * Offers one button, which ends the sampling and saves it.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class PerformanceTesting
{
    protected override Widget BuildView() =>
        DeveloperScenes.Button("Save frame times", SaveData).At(Anchor.Top, 0, -260);
}
