/*
 * Stacks the ranks, the hole facts and the foot. The tier is stored first because Foot reads it,
 * and SetButtons runs last because Foot creates the buttons it fills in.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

partial class TournamentTabUIObject
{
    public TournamentTabUIObject(TournamentTier tier)
    {
        (tournamentTier, Spacing) = (tier, Space.Small);
        this.With(
            new TournamentRankTable(tier),
            TournamentLevelInfoUIObject.AtTheHardest(tier),
            Ui.Stack(Foot()).Stretch().Flex()
        );
        SetButtons();
    }
}
