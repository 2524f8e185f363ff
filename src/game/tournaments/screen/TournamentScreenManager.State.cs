/*
 * Works out where the player stands from the active entry in the player data. SetTourStatus stores
 * a snapshot in static properties, which screens read until it is called again. The claim checks
 * combine that snapshot with the live entry, so call SetTourStatus after the entry or the
 * remaining time changes.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

// Where the player stands. It is static because the match screens read it while the menu is unloaded.
public sealed partial class TournamentScreenManager
{
    public enum TournamenStatus
    {
        NotStarted,
        InQualification,
        InTournament,
    }

    /// <summary>From the worst scores to the best.</summary>
    static readonly Ramp[] scoreBgs = [Palette.Danger, Palette.Action, Palette.Gain, Palette.Legendary];

    public static TournamenStatus tourStatus { get; private set; }
    public static TournamentTier? tier { get; private set; }
    public static TournamentProgress? tourProg { get; private set; }
    public static bool finishedQualification { get; private set; }
    public static bool qualifiedToTour { get; private set; }
    public static bool tourClosed { get; private set; }
    public static bool finishedTour { get; private set; }

    public static bool IsVip => PlayFabPlayerData.VIPPass.active;

    /// <summary>The level ids of the stage being played.</summary>
    public static int[] StageHoles =>
        tourStatus == TournamenStatus.InTournament ? tier!.tourHoles : tier!.qualificationHoles;

    /// <summary>The entry is over and nothing is left to claim, so it may be closed.</summary>
    public static bool IsSettled => RewardsClaimed() && FinalRewardsClaimed();

    /// <summary>
    /// Needs an entry, since the price is worked out from it. A balance equal to the price is
    /// enough.
    /// </summary>
    public static bool CanAffordRetry =>
        PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) >= TournamentRules.RetryPrice(Entry!, IsVip);

    static ActiveTournamentProgressData? Entry => PlayFabPlayerData.ActiveTournament;
    /// <summary>
    /// No tournament counts as no time left.
    /// </summary>
    static int RemainingTime => PlayFabPlayerData.Tournament?.remainingTime ?? 0;

    /// <summary>
    /// The order matters: tier and tourProg are read by the lines below them, and IsHolesCompleted
    /// picks its holes by tourStatus.
    /// </summary>
    public static void SetTourStatus()
    {
        // An entry without tournament progress is still in qualification, even when all its holes
        // are played.
        tourStatus = Entry switch
        {
            null => TournamenStatus.NotStarted,
            { tournamentProgress: null } => TournamenStatus.InQualification,
            _ => TournamenStatus.InTournament,
        };
        tier = Entry is null ? null : GetTierByID(Entry.tierId);
        // Progress of the tour takes precedence; before it starts, this is the qualification's
        // progress, and without an entry it is null.
        tourProg = Entry?.tournamentProgress ?? Entry?.qualificationProgress;
        // This looks at the qualification's own progress, so it stays true once the tour has
        // begun.
        finishedQualification =
            tier is not null && Entry!.qualificationProgress.completedHoles.Count == tier.qualificationHoles.Length;
        qualifiedToTour = tier is not null && TournamentRules.IsQualified(Entry!, tier);
        finishedTour = tourStatus == TournamenStatus.InTournament && IsHolesCompleted();
        tourClosed = IsTourClosed();
    }

    /// <summary>
    /// Gives null when the tournament data isn't there or has no such tier.
    /// </summary>
    public static TournamentTier? GetTierByID(int tierID) =>
        PlayFabGameData.tournamentData?.tiers.FirstOrDefault(tier => tier.id == tierID);

    public static bool IsTourClosed() => RemainingTime < TournamentRules.ClosingSeconds;

    /// <summary>
    /// Compares counts: with nine holes in the stage, nine completed ones are needed. The tier must
    /// be known whenever there is progress.
    /// </summary>
    public static bool IsHolesCompleted() => tourProg is not null && tourProg.completedHoles.Count == StageHoles.Length;

    public static bool IsHoleCompleted(int holeId) => TournamentRules.IsPlayed(tourProg, holeId);

    public static bool IsRewardClaimed(int rewardId) => tourProg?.collectedRewards.Contains(rewardId) ?? false;

    /// <summary>
    /// Adds to the progress object held by the entry itself, so IsRewardClaimed sees it at once;
    /// without progress nothing happens.
    /// </summary>
    public static void AddClaimedTourReward(int rewardID) => tourProg?.collectedRewards.Add(rewardID);

    /// <summary>
    /// Without an entry at the last SetTourStatus this is false, so IsSettled is false too. If the
    /// entry has gone since then, nothing is left to claim and it is true.
    /// </summary>
    public static bool RewardsClaimed() =>
        tourStatus != TournamenStatus.NotStarted
        && (Entry is null || !TournamentRules.Claimable(Entry, tier!, IsVip).Any());

    /// <summary>
    /// An empty list alone isn't enough, because it is also empty while the entry has no result;
    /// the tournament must be closed or the tour finished as well.
    /// </summary>
    public static bool FinalRewardsClaimed() => (tourClosed || finishedTour) && GetNotCollectedRankRewards().Count == 0;

    /// <summary>One record for each claim still to be made: a rank's bags are claimed singly.</summary>
    public static List<TournamentRankReward> GetNotCollectedRankRewards() =>
        Entry?.result is not { } result
            ? []
            :
            [
                .. result.rewards.SelectMany(reward =>
                {
                    // A reward missing from the catalogue isn't treated as a bag and keeps its
                    // full amount.
                    var isBag = PlayFabGameData.GetCatalogItem(reward.rewardId)?.Kind == ItemClass.LOOT_BOX_ITEM;
                    var claim = new TournamentRankReward
                    {
                        id = reward.id,
                        rewardId = reward.rewardId,
                        amount = isBag ? 1 : reward.amount,
                    };
                    // If ClaimsLeft gives 2 for a bag reward, two records of amount 1 follow; a
                    // coin reward of 500 with one claim left gives a single record of 500, and 0
                    // gives none. Repeat returns the same object each time, so a change to one
                    // record shows in its twins.
                    return Enumerable.Repeat(claim, TournamentRules.ClaimsLeft(result, reward, isBag));
                }),
            ];

    /// <summary>
    /// The arms are tried from the top, so +3 takes the first ramp, +1 the second, 0 and -1 the
    /// third, and -2 or lower the last.
    /// </summary>
    public static Sprite GetScoreBackgroundSprite(int score) =>
        Skin.Tile(
            scoreBgs[
                score switch
                {
                    >= 2 => 0,
                    1 => 1,
                    >= -1 => 2,
                    _ => 3,
                }
            ],
            CardRarity.common
        );
}
