/*
 * Builds an empty, untitled window, which Show fills for a tier.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentRewardsWindow
{
    Window window = null!;

    protected override Widget BuildView() => window = Kit.Window(null, Close);
}
