/*
 * Turns a result or a forfeit into a new trophy count, and places the player in the tour that
 * holds it. Both paths work the count out from the stored statistics first, then set the tour, and
 * write the count last. A changed tour also clears the streaks, which otherwise follow wins and
 * losses.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Contracts;

/// <summary>Trophies, the tour that they place the player in, and the streaks that steer matchmaking.</summary>
public sealed partial class MatchSettlement
{
    const int LongestMatchmakingStreak = 7;
    const int MainTutorial = 0;

    /// <summary>The higher tour that these prizes would lead to. The server asks before it sets the bonus.</summary>
    public TrophyRoadData? PromotionBy(PlayerResultServer prizes) =>
        TourAt(TrophiesAfter(prizes)) is { } tour && tour.tourId > Profile.tour ? tour : null;

    void SetTourAndTrophiesOnGameResult(PlayerResultServer prizes)
    {
        var trophies = TrophiesAfter(prizes);
        // Must run before PlaceInTour, which raises Profile.tour and would leave no higher tour to
        // find.
        TourChanged = PromotionBy(prizes) is not null;
        PlaceInTour(trophies);
        if (TourChanged)
        {
            // SettleResult updates the streaks after this, so a win that promotes ends with
            // mmStreak at 1.
            ResetStreaks();
            // Added once the tour is set, so the bonus cannot itself move the player up here.
            trophies += prizes.bonusTrophies;
        }
        if (Profile.tour > Statistics[Statistic.MaxTour])
            Statistics[Statistic.MaxTour] = Profile.tour;
        Statistics[Statistic.Trophies] = trophies;
        if (trophies > Statistics[Statistic.HighestTrophies])
            Statistics[Statistic.HighestTrophies] = trophies;
    }

    void SetTourAndTrophiesOnForfeit()
    {
        var tourBefore = Profile.tour;
        var trophies = TrophiesAfterLosing(TrophyRoadRules.TourOrLast(TrophyRoad, tourBefore).trophiesForLose);
        PlaceInTour(trophies);
        if (Profile.tour != tourBefore)
            ResetStreaks();
        Statistics[Statistic.Trophies] = trophies;
    }

    int TrophiesAfter(PlayerResultServer prizes) =>
        prizes.gameWon
            ? Statistics[Statistic.Trophies] + prizes.matchPrizeTrophiesWon
            : TrophiesAfterLosing(prizes.matchPrizeTrophiesLost);

    /// <summary>
    /// With a floor of 100, losing 20 from 105 leaves 100 once MaxTour is above 0, but 85 before
    /// that.
    /// </summary>
    int TrophiesAfterLosing(int lost) =>
        TrophyRoadRules.TrophiesAfterLosing(
            TrophyRoad,
            Statistics[Statistic.Trophies],
            lost,
            Statistics[Statistic.MaxTour]
        );

    bool HasLeftTourZero => Statistics[Statistic.MaxTour] > 0;

    TrophyRoadData? TourAt(int trophies) =>
        trophies >= TrophyRoadRules.Floor(TrophyRoad) ? TrophyRoadRules.TourHolding(TrophyRoad, trophies) : null;

    /// <summary>
    /// Beyond the end of the road TourAt gives null and the tour stays as it is; so it does below
    /// the floor for a player still in tour 0.
    /// </summary>
    void PlaceInTour(int trophies)
    {
        if (TourAt(trophies) is { } tour)
            Profile.tour = tour.tourId;
        else if (trophies < TrophyRoadRules.Floor(TrophyRoad) && HasLeftTourZero)
            Profile.tour = 1;
    }

    void SetPlayerProfileOnGameResult(bool won)
    {
        if (won)
        {
            if (Profile.mmStreak < LongestMatchmakingStreak)
                Profile.mmStreak++;
            Profile.losingStreak = 0;
        }
        else if (Profile.losingStreak >= 1)
            EaseMatchmaking();

        // Wins and losses both count; the pattern fails on a null or empty list, so the index
        // exists.
        if (Profile.tutorialProgress is [0, ..])
            Profile.tutorialProgress[MainTutorial] = 1;
    }

    void EaseMatchmaking()
    {
        Profile.losingStreak = 0;
        Profile.mmStreak = Math.Max(0, Profile.mmStreak - 1);
    }

    void ResetStreaks() => Profile.mmStreak = Profile.losingStreak = 0;
}
