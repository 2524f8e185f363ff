namespace Veltrana.Contracts;

/// <summary>Prices, scores, ranks and rewards of a tournament. Lower is better.</summary>
public static class TournamentRules
{
    public const int AnnouncedAtTour = 2;
    public const int OpenAtTour = 3;

    /// <summary>With less time than this left, a tournament counts as closed.</summary>
    public const int ClosingSeconds = 60;

    public static int EntryFee(TournamentTier tier, bool isVip) => isVip ? tier.vipEntrieFee : tier.entrieFee;

    public static int RetryPrice(ActiveTournamentProgressData entry, bool isVip) => isVip ? 0 : entry.retryPrice;

    public static bool IsBlocked(TournamentPlayerData player, int tourId, int tierId) =>
        player.blockedTiers.Exists(blocked => blocked.tourId == tourId && blocked.tierId == tierId);

    public static bool IsPlayed(TournamentProgress? stage, int holeId) =>
        stage?.completedHoles.Exists(hole => hole.holeId == holeId) ?? false;

    /// <summary>One of the two columns of hole rewards in the stage being played.</summary>
    public static TournamentReward[] RewardColumn(ActiveTournamentProgressData entry, TournamentTier tier, bool vip) =>
        (entry.tournamentProgress, vip) switch
        {
            (null, false) => tier.qualificationRewards,
            (null, true) => tier.vipQualificationRewards,
            (_, false) => tier.tourRewards,
            _ => tier.vipTourRewards,
        };

    /// <summary>All that this player can earn from the stage's holes.</summary>
    public static IEnumerable<TournamentReward> HoleRewards(
        ActiveTournamentProgressData entry,
        TournamentTier tier,
        bool isVip
    ) => RewardColumn(entry, tier, vip: false).Concat(isVip ? RewardColumn(entry, tier, vip: true) : []);

    /// <summary>The hole rewards that are earned and not yet taken.</summary>
    public static IEnumerable<TournamentReward> Claimable(
        ActiveTournamentProgressData entry,
        TournamentTier tier,
        bool isVip
    )
    {
        var stage = entry.tournamentProgress ?? entry.qualificationProgress;
        return HoleRewards(entry, tier, isVip)
            .Where(reward => IsPlayed(stage, reward.holeId) && !stage.collectedRewards.Contains(reward.id));
    }

    /// <summary>Equal rewards of these classes add up to one claim. Bags and random cards are drawn one by one.</summary>
    public static bool IsClaimedTogether(GameGlobals.ItemClass kind) =>
        kind
            is GameGlobals.ItemClass.ITEM_BALL
                or GameGlobals.ItemClass.ITEM_TEE
                or GameGlobals.ItemClass.VIRTUAL_CURRENCY;

    /// <summary>A rank's coins or gems take one claim, and its bags one each.</summary>
    public static int ClaimsLeft(TournamentResult result, TournamentRankReward reward, bool isBag) =>
        Math.Max(
            0,
            (isBag ? reward.amount : 1)
                - (result.collectedRewards.Find(taken => taken.id == reward.id)?.collectedAmount ?? 0)
        );

    public static void NoteCollected(TournamentResult result, int id)
    {
        if (result.collectedRewards.Find(reward => reward.id == id) is { } begun)
            begun.collectedAmount++;
        else
            result.collectedRewards.Add(new() { id = id, collectedAmount = 1 });
    }

    public static int Total(TournamentProgress? stage) => stage?.completedHoles.Sum(hole => hole.score) ?? 0;

    public static bool IsQualified(ActiveTournamentProgressData entry, TournamentTier tier) =>
        entry.qualificationProgress.completedHoles.Count == tier.qualificationHoles.Length
        && Total(entry.qualificationProgress) <= tier.pointsRequiredToQualify;

    /// <summary>The best rank that the total earns, if it earns any.</summary>
    public static TournamentRank? RankEarned(TournamentTier tier, int total) =>
        Array.Find(tier.ranks, rank => rank.score >= total);

    /// <summary>Notes the score of the stage's current hole and moves on. True when that was its last hole.</summary>
    public static bool CompleteHole(TournamentProgress stage, int[] holes, int score)
    {
        stage.completedHoles.Add(new() { holeId = holes[stage.holdeIdx], score = score });
        if (stage.holdeIdx >= holes.Length - 1)
            return true;
        stage.holdeIdx++;
        return false;
    }
}
