/*
 * Fills and opens the info window. Set comes first, then Show; the grid is rebuilt on each Set
 * from the loaded season.
 */
namespace Veltrana.Game.Passes;

/// <summary>Lists all that the pass gives: its benefits, and the season's VIP rewards added up by item.</summary>
public sealed partial class VIPPassInfoWindow : View
{
    readonly Widget goTournamentBonusRow = VIPPassArt.TournamentBenefit();
    Widget benefits = null!;

    public void Set()
    {
        goTournamentBonusRow.Visible = VIPPassManager.HasTournamentBenefit;
        var season = PlayFabGameData.season.seasonNumber;
        seasonText.Composed(() =>
            $"{LocalizationManager.GetString(LocalizationKeys.DailyPinsRewards)} - {LocalizationManager.GetString(LocalizationKeys.VipSeason)} {season}:"
        );
        rewardHolder.ClearChildren();
        // Rewards of 5 and 10 with one id become a single row of 15; ids for which Find gives null
        // are dropped by OfType.
        rewardHolder.With(
            PlayFabGameData
                .pinRoad.pinRoadSeason.VIPRewards.GroupBy(reward => reward.rewardId)
                .Select(same => SeasonReward.Find(same.Key, same.Sum(reward => reward.quantity)))
                .OfType<SeasonReward>()
                .Select(total => new VIPPassRewardInfoRow(total))
        );
    }

    public void Show()
    {
        window.Open();
        // Fitted after opening, as only active labels count.
        VIPPassArt.FitBenefits(benefits);
    }

    protected override void OnWake() =>
        LocalizationManager.OnLanguageChange.Add(() => VIPPassArt.FitBenefits(benefits));
}
