/*
 * Tests tournaments from the calendar's definitions to the closing of an entry. An entry passes
 * through a qualification stage and, if the scores allow, a tour stage; rewards are claimed hole
 * by hole, then by final rank, and the entry is closed once they are collected. Most tests write
 * hole scores straight into the account with WithHoleScores, which adds to the holes already
 * scored in the current stage, and then drive the scripts. State reads the tournament as a client
 * sees it, and Refuses checks an expected error code.
 */
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Contracts.ScriptError;

namespace Veltrana.Server.Tests;

public sealed class TournamentScriptTests : ScriptTest
{
    /// <summary>
    /// Pass rewards of the qualification stage have ids from 100, beside 0 and up for the ordinary
    /// ones; tour stage rewards start at 200.
    /// </summary>
    const int FirstVipReward = 100;

    [Fact]
    public async Task Every_week_has_known_holes_once_to_a_stage_and_rewards_that_exist()
    {
        var economy = await Read(await NewPlayer(), c => c.Economy);
        foreach (var week in Enumerable.Range(1, 90))
        foreach (var (index, tier) in economy.Part<TournamentCalendar>().Definition(week).tiers.Index())
        {
            // Scripts name a tier by number, so its id has to match its position in the list.
            Assert.Equal(index, tier.id);
            // Holes may not repeat within a stage. The two lists are checked apart, so a hole
            // shared by both stages passes.
            Assert.Distinct(tier.qualificationHoles);
            Assert.Distinct(tier.tourHoles);
            Assert.All(tier.qualificationHoles.Concat(tier.tourHoles), hole => Assert.NotNull(economy.FindLevel(hole)));
            // Compares the scores with their own sorted, duplicate-free copy, so they must rise
            // strictly from the first rank. Scores of -2, 0, 0 would fail, because the copy is
            // shorter.
            Assert.Equal(
                tier.ranks.Select(rank => rank.score).Order().Distinct(),
                tier.ranks.Select(rank => rank.score)
            );
            // Players keep their medals by these ids, from 1000 for the first tier's gold to 4003.
            Assert.Equal(
                Enumerable.Range(0, 4).Select(rank => (index + 1) * 1000 + rank),
                tier.ranks.Select(rank => rank.medalId)
            );
            // A claim carries just a reward id, with no stage or pass flag, so ids must be unique
            // across all four lists together.
            TournamentReward[] rewards =
            [
                .. tier.qualificationRewards,
                .. tier.vipQualificationRewards,
                .. tier.tourRewards,
                .. tier.vipTourRewards,
            ];
            Assert.Distinct(rewards.Select(reward => reward.id));
            Assert.All(rewards, reward => Assert.NotNull(economy.FindItem(reward.rewardId)));
            Assert.All(tier.ranks.SelectMany(rank => rank.rewards), reward =>
                Assert.True(
                    economy.Item(reward.rewardId).Class() is ItemClass.VIRTUAL_CURRENCY or ItemClass.LOOT_BOX_ITEM
                )
            );
        }
    }

    [Fact]
    public async Task An_entry_needs_the_tour_the_fee_and_no_other_entry()
    {
        // The 399 coins are too few for tier 0 without the pass, yet with it the same money is
        // enough and 199 remain, a fee of 200.
        var player = await NewPlayer(c => c.AtTour(3).WithMoney(399, 0));
        int week = (await State(player)).activeTourId;
        await Refuses(player, ScriptNames.EnterTournament, new EnterTournamentRequest(0, week), NotEnoughCurrency);
        await Refuses(player, ScriptNames.EnterTournament, new EnterTournamentRequest(1, week), UserNotInRequiredTour);
        await Refuses(
            player,
            ScriptNames.EnterTournament,
            new EnterTournamentRequest(-1, week),
            TournamentTierNotFound
        );
        await Refuses(player, ScriptNames.EnterTournament, new EnterTournamentRequest(0, week + 1), TournamentNotFound);

        await player.Edit(c => c.WithPass());
        await player.Script(ScriptNames.EnterTournament, new EnterTournamentRequest(0, week));
        Assert.Equal(199, await player.Balance(VirtualCurrency.PC));
        // The player could not pay a second fee from 199 coins either, but the existing entry is
        // what gets reported.
        await Refuses(player, ScriptNames.EnterTournament, new EnterTournamentRequest(0, week), TournamentDataError);
    }

    [Fact]
    public async Task A_hole_pays_once_even_across_a_retry_and_its_vip_reward_only_with_the_pass()
    {
        // One hole is scored, so reward 0 could be claimed while reward 1 belongs to a hole not
        // yet played. The first hole's pass reward is reported as not found because this player
        // has no pass.
        var player = await NewPlayer(c => c.AtTour(3).WithMoney(0, 10).InTournament().WithHoleScores(0));
        await Refuses(
            player,
            ScriptNames.ClaimTournamentReward,
            new TournamentRewardRequest(1),
            TournamentHoleNotCompleted
        );
        await Refuses(
            player,
            ScriptNames.ClaimTournamentReward,
            new TournamentRewardRequest(FirstVipReward),
            TournamentRewardNotFound
        );
        await Refuses(
            player,
            ScriptNames.ClaimSameTournamentRewards,
            new SameRewardsRequest("GM", "VIRTUAL_CURRENCY"),
            TournamentRewardNotFound
        );
        await Refuses(player, ScriptNames.RetryTournament, null, TournamentHoleNotCompleted);

        // Brings the stage to three holes with scores 0, 0 and 1. The total of 1 does not qualify,
        // and a retry has to wait until all three rewards are claimed.
        await player.Edit(c => c.WithHoleScores(0, 1));
        await Refuses(player, ScriptNames.RetryTournament, null, TournamentRewardsNotCollected);
        await ClaimHoles(player, 0, 1, 2);
        await Refuses(player, ScriptNames.ProceedToTournament, null, NotQualifiedToTournament);
        await player.Script(ScriptNames.RetryTournament);
        // The player began with 10 gems; the retry has taken the balance to 0.
        Assert.Equal(0, await player.Balance(VirtualCurrency.GM));

        // The second attempt totals 0, which qualifies. Claims outlive the retry, so reward 0
        // stays claimed although its hole was played anew.
        await player.Edit(c => c.WithHoleScores(0, 1, -1));
        await Refuses(
            player,
            ScriptNames.ClaimTournamentReward,
            new TournamentRewardRequest(0),
            TournamentRewardAlreadyClaimed
        );
        await Refuses(player, ScriptNames.RetryTournament, null, TournamentQualificcationAlredyCompleted);
        await player.Script(ScriptNames.ProceedToTournament);
    }

    [Theory]
    [InlineData(ScriptNames.ForfeitGame, MatchSettlement.ForfeitPenalty)]
    [InlineData(ScriptNames.StartGame, MatchSettlement.RestartPenalty)]
    public async Task A_hole_left_in_mid_play_scores_more_when_a_new_process_gives_it_up(string nextScript, int score)
    {
        var player = await NewPlayer(c => c.AtTour(3).InTournament());
        var hole = new GameStateServer { tournamentGame = true };
        await player.Script(ScriptNames.StartGame, hole);
        // Login and a read of the tournament stand for the game being reopened with the hole still
        // unfinished. The expected score depends on the script that follows them.
        await player.Script(ScriptNames.OnLogin);
        await player.Script(ScriptNames.GetTournamentClientData);

        await player.Script(nextScript, hole);

        var holes = (await State(player)).playerData.activeTournament!.qualificationProgress.completedHoles;
        // Single also shows that the abandoned hole is recorded once, even when StartGame begins
        // another game in the same call.
        Assert.Equal(score, Assert.Single(holes).score);
    }

    [Fact]
    public async Task An_expired_entry_is_reported_and_claimable_until_it_is_closed()
    {
        var player = await NewPlayer(c => c.AtTour(3).InTournament().WithHoleScores(0));
        var running = await State(player);
        // One second more than the time left puts the clock past the end.
        Server.Clock.Advance(TimeSpan.FromSeconds(running.remainingTime + 1));

        var expired = await State(player);
        // While the old entry is open the player still sees its week, with no time left. The next
        // week appears after closing.
        Assert.Equal((running.activeTourId, 0), (expired.activeTourId, expired.remainingTime));
        await Refuses(player, ScriptNames.StartGame, new GameStateServer { tournamentGame = true }, TournamentClosed);
        await Refuses(player, ScriptNames.CloseTournament, null, TournamentRewardsNotCollected);
        await ClaimHoles(player, 0);
        await player.Script(ScriptNames.CloseTournament);
        Assert.Equal(running.activeTourId + 1, (await State(player)).activeTourId);
    }

    [Fact]
    public async Task Gold_pays_each_bag_singly_and_blocks_the_tier_for_the_week()
    {
        const int Amateur = 1,
            Bags = 2;
        // Four scores fill the qualification stage of tier 1. Setting tournamentProgress opens the
        // tour stage, so the next eight scores go there and leave its ninth hole to be played
        // through the scripts.
        var player = await NewPlayer(c =>
        {
            Tournaments
                .FindEntry(c.AtTour(5).InTournament(Amateur).WithHoleScores(-1, 0, 0, 0))!
                .Player.activeTournament!.tournamentProgress = new();
            c.WithHoleScores(-1, -1, -1, -1, -1, -1, -1, -1);
        });
        await player.Script(ScriptNames.StartGame, new GameStateServer { tournamentGame = true });
        await player.Script(ScriptNames.GetGameResult, Report(won: true));
        // Ids 200 to 208 are the rewards of the nine tour holes. They are claimed first so that
        // the rank rewards alone hold up closing.
        await ClaimHoles(player, [.. Enumerable.Range(200, 9)]);

        // Reward 2 appears twice because it holds two bags and each claim pays one. Closing is
        // tried before every claim, so it must stay refused until the second bag is taken.
        foreach (int id in new[] { 0, 1, Bags, Bags })
        {
            await Refuses(player, ScriptNames.CloseTournament, null, TournamentRewardsNotCollected);
            await player.Script(ScriptNames.ClaimTournamentRankReward, new RewardRequest(id));
        }
        await Refuses(
            player,
            ScriptNames.ClaimTournamentRankReward,
            new RewardRequest(0),
            TournamentRewardAlreadyClaimed
        );
        await Refuses(
            player,
            ScriptNames.ClaimTournamentRankReward,
            new RewardRequest(Bags),
            TournamentRewardAlreadyClaimed
        );
        await player.Script(ScriptNames.CloseTournament);
        // Closing the entry does not free the tier: the same week's tournament refuses this player
        // a second time.
        await Refuses(
            player,
            ScriptNames.EnterTournament,
            new EnterTournamentRequest(Amateur, (await State(player)).activeTourId),
            TournamentAlreadyCompleted
        );
    }

    static Task<TournamentClientData> State(TestPlayer player) =>
        player.Script<TournamentClientData>(ScriptNames.GetTournamentClientData);

    /// <summary>
    /// Takes reward ids, which equal hole numbers in the qualification stage but start at 200 in
    /// the tour stage.
    /// </summary>
    static async Task ClaimHoles(TestPlayer player, params int[] ids)
    {
        foreach (int id in ids)
            await player.Script(ScriptNames.ClaimTournamentReward, new TournamentRewardRequest(id));
    }

    /// <summary>
    /// Compares the code alone; it does not check that the account stayed the same.
    /// </summary>
    static async Task Refuses(TestPlayer player, string script, object? parameter, ScriptError code) =>
        Assert.Equal(code, await player.Failure(script, parameter));
}
