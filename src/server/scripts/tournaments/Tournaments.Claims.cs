/*
 * Pays out what a tournament entry has earned, either hole by hole, all rewards of one item
 * together, or rank by rank. Each script loads the entry through Entered, checks the claim, notes
 * it as collected and only then grants the item, with Reply shaping the answer. Hole claims are
 * noted in the current stage's collectedRewards, rank claims in the tournament's result. Close in
 * the same class relies on Claimable and ClaimsLeft to tell whether anything is still owed.
 */
namespace Veltrana.Server.Scripts;

// The rewards of holes and ranks. They stay claimable after the tournament's end.
public static partial class Tournaments
{
    [Script(ScriptNames.ClaimTournamentReward)]
    static object ClaimHoleReward(ScriptContext c, TournamentRewardRequest request)
    {
        var entry = Entered(c);
        // The list depends on VIP standing at the time of the claim, so an id outside the player's
        // present list counts as not found.
        var reward = TournamentRules
            .HoleRewards(entry.Player.activeTournament!, entry.Tier!, c.IsVip())
            .FirstOrDefault(reward => reward.id == request.rewardId);
        Require(reward != null, ScriptError.TournamentRewardNotFound);
        Require(!entry.Stage!.collectedRewards.Contains(reward.id), ScriptError.TournamentRewardAlreadyClaimed);
        Require(TournamentRules.IsPlayed(entry.Stage, reward.holeId), ScriptError.TournamentHoleNotCompleted);
        entry.Stage.collectedRewards.Add(reward.id);
        return Reply(c.Grant(reward.rewardId, reward.amount));
    }

    [Script(ScriptNames.ClaimSameTournamentRewards)]
    static object ClaimSameRewards(ScriptContext c, SameRewardsRequest request)
    {
        var entry = Entered(c);
        var kind = c.Economy.Item(request.itemId).Class();
        // Made a list at once, because the ids are noted before the amounts are summed, and a
        // query run again by then could leave them out.
        var same = Claimable(c, entry).Where(reward => reward.rewardId == request.itemId).ToList();
        Require(
            TournamentRules.IsClaimedTogether(kind) && request.itemClass == $"{kind}",
            ScriptError.TournamentDataError
        );
        Require(same.Count > 0, ScriptError.TournamentRewardNotFound);
        entry.Stage!.collectedRewards.AddRange(same.Select(reward => reward.id));
        // One grant for the whole sum: three rewards of 50, 50 and 100 are paid as 200.
        return Reply(c.Grant(request.itemId, same.Sum(reward => reward.amount)));
    }

    [Script(ScriptNames.ClaimTournamentRankReward)]
    static object ClaimRankReward(ScriptContext c, RewardRequest request)
    {
        var result = Entered(c).Player.activeTournament!.result;
        // The result holds the rank rewards, so without one there is nothing to look up.
        Require(result != null, ScriptError.MissingTournamentResultData);
        var reward = result.rewards.Find(reward => reward.id == request.id);
        Require(reward != null, ScriptError.TournamentRewardNotFound);
        Require(ClaimsLeft(c, result, reward) > 0, ScriptError.TournamentRewardAlreadyClaimed);
        TournamentRules.NoteCollected(result, reward.id);
        // A bag is opened one per claim, so an amount of 3 takes three requests; anything else is
        // paid in full by one.
        return Reply(c.Grant(reward.rewardId, IsBag(c, reward) ? 1 : reward.amount, bagsCount: false));
    }

    static IEnumerable<TournamentReward> Claimable(ScriptContext c, TournamentEntry entry) =>
        TournamentRules.Claimable(entry.Player.activeTournament!, entry.Tier!, c.IsVip());

    static int ClaimsLeft(ScriptContext c, TournamentResult result, TournamentRankReward reward) =>
        TournamentRules.ClaimsLeft(result, reward, IsBag(c, reward));

    static bool IsBag(ScriptContext c, TournamentRankReward reward) =>
        c.Economy.Item(reward.rewardId).Class() == ItemClass.LOOT_BOX_ITEM;

    /// <summary>
    /// A bag answers with its contents, other items with their id and the amount granted.
    /// </summary>
    static object Reply(Granted granted) =>
        granted.Bag ?? (object)new ClaimedTournamentReward { itemId = granted.ItemId, amount = granted.Quantity };
}
