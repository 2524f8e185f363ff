/*
 * Turns each rank of a tier into a row of fixed height with a medal, a score and rewards. The
 * constructor calls RankRow with the rank's index, which serves as its place number and decides
 * the words under the score.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>A tier's ranks on cream: the medal, the total that earns it and its rewards.</summary>
public sealed partial class TournamentRankTable : Column
{
    const float RankWidth = 210,
        ScoreWidth = 190,
        RowHeight = 184;

    /// <summary>
    /// Rank and score have fixed widths and the rewards take what is left, so a long list of
    /// rewards cannot push the first two columns out of line.
    /// </summary>
    static Row Cells(Widget rank, Widget score, Widget rewards) =>
        Ui.Row(0, Ui.Stack(rank).Width(RankWidth), Ui.Stack(score).Width(ScoreWidth), Ui.Stack(rewards).Flex());

    static Widget RankRow(TournamentTier tier, int index)
    {
        var (rank, colors) = (tier.ranks[index], TournamentArt.Colors);
        // The last rank is tested first, so the only rank of a tier reads OrMore. With three
        // ranks, index 0 gets OrLess, 1 gets no words and 2 gets OrMore.
        var orKey =
            index == tier.ranks.Length - 1 ? LocalizationKeys.OrMore
            : index == 0 ? LocalizationKeys.OrLess
            : null;
        return Ui.Image(
                colors.Surface(colors.colorRankRowBg),
                Cells(
                    Ui.Row(
                        0,
                        Kit.Headline(size: TextSize.Heading).Says($"{index + 1}.").Width(64),
                        Ui.Image(UIAssetsManager.I.GetMedalSprite(rank.medalId)).Size(144)
                    ),
                    Ui.Column(
                        0,
                        TournamentArt.Score(rank.score, 100),
                        orKey is null
                            ? null
                            : Kit.Label(orKey, TextSize.Least).Tint(colors.textColor).OneLine().Max(width: ScoreWidth)
                    ),
                    Ui.Row(Space.Tiny, TournamentRewardPicture.Of(rank.rewards, 132)).At(Anchor.Center)
                )
            )
            .Pad(Space.Small, 0)
            .Height(RowHeight)
            .Stretch();
    }
}
