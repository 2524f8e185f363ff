/*
 * Builds the benefit list, the season heading and a two-column reward grid. The close handler
 * reads window only when pressed, by which time it is assigned.
 */
namespace Veltrana.Game.Passes;

public sealed partial class VIPPassInfoWindow
{
    Window window = null!;
    Label seasonText = null!;
    Grid rewardHolder = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.VipPassIncludes,
            () => window.Close(),
            benefits = VIPPassArt.Benefits(goTournamentBonusRow),
            seasonText = Kit.Heading(size: TextSize.Large).OneLine(),
            Kit.Stage(rewardHolder = Ui.Grid(2, Space.Tiny)).Pad(Space.Medium)
        );
}
