namespace Veltrana.Game.Tournaments;

/// <summary>One hole of the stage: its number and par, the score made, and its two rewards.</summary>
public sealed partial class TournamentRowUIObject : Image
{
    const float HoleWidth = 140,
        ScoreWidth = 140,
        RewardWidth = 322;

    public readonly TournamentRowRewardUIObject basicReward,
        vipReward;

    /// <summary>The four columns, which the table's heading shares.</summary>
    public static Row Columns(Widget hole, Widget score, Widget reward, Widget vipReward) =>
        Ui.Row(
                0,
                Ui.Stack(hole).Width(HoleWidth),
                Ui.Stack(score).Width(ScoreWidth),
                Ui.Stack(reward).Width(RewardWidth),
                Ui.Stack(vipReward).Width(RewardWidth)
            )
            .Pad(Space.Small, 0);
}
