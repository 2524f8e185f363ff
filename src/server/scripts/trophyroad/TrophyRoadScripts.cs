/*
 * Pays trophy road rewards in one step or two. Claim checks the request through ClaimableReward,
 * notes the reward id and grants the item at once, unless the reward lets the player choose. In
 * that case it stores the offered items as pendingSelection, and Select later grants the chosen
 * one. The ids already collected and the open offer both live in the player's TrophyRoadRewards,
 * so an offer lasts across requests until it is used.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Hands out the rewards of the trophy road, each once.</summary>
public static class TrophyRoadScripts
{
    [Script(ScriptNames.ClaimTrophyRoadReward)]
    public static object Claim(ScriptContext c, TrophyRoadRewardRequest request)
    {
        var reward = ClaimableReward(c, request);
        var collected = c.Player.TrophyRoadRewards;
        collected.rewards.Add(reward.rewardId);
        if (reward.canSelect)
        {
            // A second offer would replace the first, and the player would lose its cards.
            Require(collected.pendingSelection is null, ScriptError.MissingTrophyRoadRewardData);
            collected.pendingSelection = reward.items;
            return new ClaimedTrophyRoadRewards { collectedRewards = collected.rewards, claimedItems = reward.items };
        }

        // A reward without a choice pays its first item only, so it needs at least one.
        var item = reward.items[0];
        var granted = c.Grant(item.id, item.quantity);
        // A bag is answered with its contents in a reply type of its own.
        if (granted.Bag is { } contents)
            return new ClaimedTrophyRoadRewardLootbox
            {
                collectedRewards = collected.rewards,
                lootboxResult = contents,
            };
        return new ClaimedTrophyRoadRewards
        {
            collectedRewards = collected.rewards,
            claimedItems =
            [
                new()
                {
                    // Id and quantity are what Grant reports, not what the table lists, so the
                    // client shows what was really received.
                    id = granted.ItemId,
                    isRandom = item.isRandom,
                    quantity = granted.Quantity,
                },
            ],
        };
    }

    [Script(ScriptNames.SelectTrophyRoadRewardCard)]
    public static void Select(ScriptContext c, ItemRequest request)
    {
        var collected = c.Player.TrophyRoadRewards;
        Require(collected.pendingSelection != null, ScriptError.MissingTrophyRoadRewardData);
        // The item and its quantity come from the stored offer; the request only picks among them.
        var chosen = Array.Find(collected.pendingSelection, item => item.id == request.itemId);
        Require(chosen != null, ScriptError.TrophyRoadRewardNotFound);
        // Clearing the offer makes a second Select fail, so one offer pays one card. Claim has
        // already noted the reward id.
        collected.pendingSelection = null;
        c.Grant(chosen.id, chosen.quantity);
    }

    /// <summary>
    /// Finds the reward and applies every condition, changing nothing. The tour id is an index into
    /// the trophy road, and one out of range is refused as missing data.
    /// </summary>
    static TrophyRoadReward ClaimableReward(ScriptContext c, TrophyRoadRewardRequest request)
    {
        var tour = c.Economy.TrophyRoad.ElementAtOrDefault(request.rewardTourId);
        Require(tour != null, ScriptError.TrophyRoadDataNotFound);
        var place = TrophyRoadRules.Places(tour).FirstOrDefault(place => place.Reward.rewardId == request.rewardId);
        Require(place != null, ScriptError.TrophyRoadRewardNotFound);
        // Collected ids are kept without their tour, so a reward id must be unique along the whole
        // road, or claiming one would block its namesake.
        Require(
            !c.Player.TrophyRoadRewards.rewards.Contains(request.rewardId),
            ScriptError.TrophyRoadRewardAlreadyCollected
        );
        Require(place.IsReached(c.Player[Statistic.Trophies], c.Player.Profile.tour), ScriptError.NotEnoughTrophies);
        Require(!place.IsVip || c.IsVip(), ScriptError.ItemNotOwned);
        return place.Reward;
    }
}
