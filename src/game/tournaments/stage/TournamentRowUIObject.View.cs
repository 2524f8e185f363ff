/*
 * Builds the row for one hole of the stage, with its two reward cells. SetWindow creates a row for
 * each entry of StageHoles, and tier, tourProg and the active tournament must be set by then.
 */
namespace Veltrana.Game.Tournaments;

partial class TournamentRowUIObject
{
    public TournamentRowUIObject(int rowIdx)
    {
        // The index gives only the number shown, so row 0 reads 1; score, par and rewards are
        // found by holeId.
        var (holeId, tier, colors) = (
            TournamentScreenManager.StageHoles[rowIdx],
            TournamentScreenManager.tier!,
            TournamentArt.Colors
        );
        // A hole not yet completed gives a null score, which also selects the other row colour.
        var score = TournamentScreenManager.tourProg!.completedHoles.Find(hole => hole.holeId == holeId)?.score;
        var par = PlayFabGameData.GetLevelInfo(holeId)!.par;

        Sprite = colors.Surface(score is null ? colors.colorTournamentRowC : colors.colorTournamentRowA);
        this.With(
                Columns(
                    Ui.Column(
                        0,
                        Kit.Headline(size: TextSize.Display).Says($"{rowIdx + 1}"),
                        Kit.Label(size: TextSize.Label)
                            .Composed(() => $"{TournamentTexts.Word(LocalizationKeys.Par)} {par}")
                            .Tint(colors.GetTextColor(tier.id))
                    ),
                    TournamentArt.Score(score, 108),
                    basicReward = Cell(isVIP: false),
                    vipReward = Cell(isVIP: true)
                )
            )
            .Height(224)
            .Stretch();

        // A hole missing from the reward column gives null, and the cell then shows its no-reward
        // label.
        TournamentRowRewardUIObject Cell(bool isVIP) =>
            new(
                TournamentRules
                    .RewardColumn(PlayFabPlayerData.ActiveTournament!, tier, isVIP)
                    .FirstOrDefault(reward => reward.holeId == holeId),
                isVIP
            );
    }
}
