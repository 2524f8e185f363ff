/*
 * Lays the table out as a heading row followed by one row for each rank in the tier's own order,
 * both built through Cells so that their columns line up.
 */
namespace Veltrana.Game.Tournaments;

partial class TournamentRankTable
{
    public TournamentRankTable(TournamentTier tier)
    {
        Spacing = Space.Tiny;
        this.With(
                Cells(
                        Heading(LocalizationKeys.Rank),
                        Heading(LocalizationKeys.Score),
                        Heading(LocalizationKeys.Rewards)
                    )
                    .Pad(Space.Small, 0)
            )
            .With(tier.ranks.Select((_, index) => RankRow(tier, index)))
            .Stretch();

        static Label Heading(string key) => Kit.Strong(key, TextSize.Label).OneLine();
    }
}
