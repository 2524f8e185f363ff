/*
 * Tests claiming trophy road rewards and choosing a card where a reward offers several. A claim
 * either gives its items at once or leaves a choice open, which Select must settle before another
 * claim can succeed. Every test therefore goes through Claim, and those that meet a choice follow
 * it with Select.
 */
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public class TrophyRoadTests : ScriptTest
{
    const string Claim = ScriptNames.ClaimTrophyRoadReward,
        Select = ScriptNames.SelectTrophyRoadRewardCard;

    /// <summary>
    /// The rows around 20 trophies show the order of the checks: 19 is too few, while at 20 reward
    /// 150 gets as far as ItemNotOwned, as no pass is set up here.
    /// </summary>
    [Theory]
    [InlineData(1, 19, 1, 100, ScriptError.NotEnoughTrophies)]
    [InlineData(1, 41, 2, 200, ScriptError.NotEnoughTrophies)]
    [InlineData(1, 20, 1, 150, ScriptError.ItemNotOwned)]
    [InlineData(2, 50, 0, 200, ScriptError.TrophyRoadRewardNotFound)]
    [InlineData(2, 50, -1, 0, ScriptError.TrophyRoadDataNotFound)]
    public async Task A_reward_out_of_reach_is_refused(
        int tour,
        int trophies,
        int rewardTour,
        int reward,
        ScriptError error
    )
    {
        var player = await NewPlayer(c => c.AtTour(tour, trophies));
        Assert.Equal(error, await player.Failure(Claim, new TrophyRoadRewardRequest(rewardTour, reward)));
    }

    [Fact]
    public async Task Every_reward_is_given_at_its_threshold_and_only_once()
    {
        var player = await NewPlayer(c => c.AtTour(1).WithPass());
        foreach (var place in await Read(player, c => c.Economy.TrophyRoad.SelectMany(TrophyRoadRules.Places).ToList()))
        {
            var (tour, reward) = (place.Tour, place.Reward);
            // In tour 0 a row reads its own index, but in later tours the one after it: row 0 of
            // tour 2 uses requiredTrophies[1].
            await player.Edit(c => c.AtTour(tour.tourId, tour.requiredTrophies[place.Row + Math.Min(1, tour.tourId)]));
            var request = new TrophyRoadRewardRequest(tour.tourId, reward.rewardId);
            var claimed = await player.Script<ClaimedTrophyRoadRewards>(Claim, request);
            Assert.Equal(reward.rewardId, claimed.collectedRewards[^1]);
            // An open choice would block the next claim of the loop.
            if (reward.canSelect)
                await player.Script(Select, new ItemRequest(reward.items[0].id));
            else if (reward.items[0].isRandom)
                Assert.True(await Read(player, c => c.Player.Owns(claimed.claimedItems[0].id)));
            Assert.Equal(ScriptError.TrophyRoadRewardAlreadyCollected, await player.Failure(Claim, request));
        }
    }

    [Fact]
    public async Task A_choice_waits_until_one_of_its_own_cards_is_taken()
    {
        var player = await NewPlayer(c => c.AtTour(3));
        var offered = (
            await player.Script<ClaimedTrophyRoadRewards>(Claim, new TrophyRoadRewardRequest(1, 101))
        ).claimedItems;
        var before = await Snapshot(player);
        // Neither another claim nor an item that was not offered may disturb the open choice.
        await player.Failure(Claim, new TrophyRoadRewardRequest(2, 201));
        await player.Failure(Select, new ItemRequest(nameof(VirtualCurrency.GM)));
        Assert.Equal(before, await Snapshot(player));

        await player.Script(Select, new ItemRequest(offered[1].id));
        await player.Failure(Select, new ItemRequest(offered[0].id));
        Assert.Equal(
            (false, 3),
            await Read(player, c => (c.Player.Owns(offered[0].id), c.Player.FindItem(offered[1].id)!.Count))
        );
    }
}
