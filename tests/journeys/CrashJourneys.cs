/*
 * Kills the game in the middle of a match, a bag opening or a purchase, then starts it again and
 * compares what the server holds. The first session writes a tally of the server's figures before
 * the risky step and another just before the kill. The sessions share no memory, so the tallies go
 * through files in the player's data folder. The second session lets the game recover, counts
 * again, and checks which figures may differ for that moment.
 */
using System.Diagnostics;
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

/// <summary>The game's process ends at once, with nothing shut down, and the next start on its folder carries on.</summary>
[Trait("Speed", "slow")]
public sealed class CrashJourneys
{
    /// <summary>
    /// What gem_pack_3 adds to the balance.
    /// </summary>
    const int PackGems = 1200;

    public enum Moment
    {
        /// <summary>The player's ball is in the air.</summary>
        InAMatch,

        /// <summary>The server has opened the bag, and its cards are being turned over.</summary>
        InABagOpening,

        /// <summary>The server has recorded the sale, and its answer has not yet reached the game.</summary>
        InAPurchase,
    }

    [Theory]
    [InlineData(Moment.InAMatch)]
    [InlineData(Moment.InABagOpening)]
    [InlineData(Moment.InAPurchase)]
    public void Killed_the_game_starts_again_where_the_server_left_it_with_nothing_lost_or_paid_twice(Moment moment) =>
        Journey.Play(
            new() { Seed = 1, Account = c => c.SkipOnboarding().AtTour(4).WithMoney(1000, 99).WithBag("bag_epic", 0) },
            player =>
            {
                player.WaitForMenu();
                player.ClosePopups();
                Remember(player, "before", Count(player));
                switch (moment)
                {
                    case Moment.InAMatch:
                        player.StartMatch();
                        player.WaitFor(() => player.IsMyTurn, "the turn", 120);
                        player.StrikeBall(Skill.Average);
                        player.WaitFor(() => player.Golfer.mainBall.isLaunched, "the ball in the air");
                        // The server must already count the match as running, or the kill would
                        // leave it nothing to settle.
                        Assert.True(player.PeekAtServer(c => Matches.GameOf(c).playing));
                        break;
                    case Moment.InABagOpening:
                        player.Tap("BagSlot0");
                        player.Sees(LocalizationKeys.RevealAll);
                        // The second session relies on this saved opening to show the bag again.
                        Assert.True(RewardOpener.I.IsLootboxSaved());
                        break;
                    case Moment.InAPurchase:
                        player.OpenStore();
                        player.TapInStore("Buy gem_pack_3");
                        player.Tap("Purchase");
                        player.WaitFor(() => player.CanTap("ConfirmPurchase"), "the platform store");
                        player.Wait(1);
                        // Pressed and released as two steps, because what happens after the
                        // release decides this case.
                        player.Press(
                            player.Controls.Single(shown => shown.Widget.Node.Name == "ConfirmPurchase").Point
                        );
                        // The sale goes out in the frame that lets go. No frame is played after it, so the game never
                        // hears the answer.
                        player.Release();
                        // The server is asked directly. Waiting through the player would let the
                        // game run on and receive the answer.
                        WaitOutsideTheGame(() => Gems(player) == 99 + PackGems, "the sale");
                        // The server already holds 1299 gems while the game still shows 99, which
                        // is the gap that the kill must fall into.
                        Assert.Equal(99, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM));
                        break;
                }
                // Needed beside the first tally for the bag, whose cards are paid between the two.
                Remember(player, "at the kill", Count(player));
                // Ends the process, so both tallies must be on disk before it.
                Journey.Kill();
            },
            player =>
            {
                player.WaitForMenu();
                var week = player.PeekAtServer(c => c.Leaderboards.CurrentWeek);
                if (moment == Moment.InABagOpening)
                {
                    // The bag that was left open is shown again, and its cards are not paid a second time.
                    player.Tap("RevealAll", 60);
                    player.CollectRewards();
                    Assert.False(RewardOpener.I.IsLootboxSaved());
                }
                player.ClosePopups();
                player.Wait(2);
                // Count settles an abandoned match as it reads, so it has to come before the check
                // that no match is still playing.
                var (before, killed, now) = (Recall(player, "before"), Recall(player, "at the kill"), Count(player));
                Assert.Empty(Books.Differences(player, withEquipment: false, week));
                Assert.False(player.PeekAtServer(c => Matches.GameOf(c).playing));
                switch (moment)
                {
                    case Moment.InAMatch:
                        // The match counts once, as lost.
                        Assert.Equal(before.Played + 1, now.Played);
                        // A loss may cost trophies or leave them as they were, but must not add
                        // any.
                        Assert.True(now.Trophies <= before.Trophies);
                        // With the two figures that a match may change set aside, coins, gems and
                        // cards must be untouched.
                        Assert.Equal(before with { Played = now.Played, Trophies = now.Trophies }, now);
                        break;
                    case Moment.InABagOpening:
                        // Shows that the cards were paid before the kill. The next check then
                        // means that revealing them again paid nothing more.
                        Assert.True(killed.Cards > before.Cards);
                        Assert.Equal(killed, now);
                        Assert.Equal(
                            0,
                            player.PeekAtServer(c => BagSlots.Of(c).lootBoxes.Count(b => !BagRules.IsEmpty(b)))
                        );
                        break;
                    case Moment.InAPurchase:
                        // One payment gives 99 + 1200 = 1299; a second one would give 2499.
                        Assert.Equal(before with { Gems = before.Gems + PackGems }, now);
                        break;
                }
            }
        );

    /// <summary>The server's figures that a crash could lose or pay twice.</summary>
    record Tally(int Coins, int Gems, int Cards, int Played, int Trophies)
    {
        /// <summary>
        /// Parse reads the numbers back by position, so both must keep the same order.
        /// </summary>
        public override string ToString() => $"{Coins} {Gems} {Cards} {Played} {Trophies}";

        /// <summary>
        /// Exactly five numbers are accepted. A file with more or fewer throws instead of giving a
        /// wrong tally.
        /// </summary>
        public static Tally Parse(string text) =>
            text.Split(' ').Select(int.Parse).ToArray() is [var coins, var gems, var cards, var played, var trophies]
                ? new(coins, gems, cards, played, trophies)
                : throw new FormatException(text);
    }

    /// <summary>
    /// Abandoned matches are settled before the figures are read, so an interrupted match is
    /// already in the played count and the trophies.
    /// </summary>
    static Tally Count(Player player) =>
        player.PeekAtServer(async c =>
        {
            await Matches.SettleAbandoned(c);
            // Cards are summed as copies, from each item's COUNT. An item without one adds 0, so
            // duplicates paid twice would show even when no new item appears.
            return new Tally(
                c.Player.Balance(VirtualCurrency.PC),
                c.Player.Balance(VirtualCurrency.GM),
                c.Player.Inventory.Sum(item => int.Parse(item.CustomData?.GetValueOrDefault("COUNT") ?? "0")),
                c.Player[Statistic.GamesPlayed],
                c.Player[Statistic.Trophies]
            );
        });

    static int Gems(Player player) => player.PeekAtServer(c => c.Player.Balance(VirtualCurrency.GM));

    /// <summary>
    /// The file lies in the data folder because the session after the kill, a process of its own,
    /// opens the same folder.
    /// </summary>
    static void Remember(Player player, string name, Tally tally) =>
        File.WriteAllText(Path.Combine(player.DataFolder, $"tally {name}"), tally.ToString());

    static Tally Recall(Player player, string name) =>
        Tally.Parse(File.ReadAllText(Path.Combine(player.DataFolder, $"tally {name}")));

    /// <summary>
    /// Polls by the real clock, every 20 ms for up to 30 seconds, and plays no frame in between.
    /// </summary>
    static void WaitOutsideTheGame(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"Waited in vain for {what}.");
            Thread.Sleep(20);
        }
    }
}
