/*
 * Plays the social and account features end to end: the weekly league, gifts between friends,
 * linked logins, name changes, policy links, the support form and the rate-us pop-up. A journey
 * that spans restarts hands Journey.Play one step per launch, and what the server kept carries
 * over between them. Steps act through the screen, while OnServer and PeekAtServer set up or read
 * the server's side behind it. Client and server answer at their own pace, so results are often
 * awaited with WaitFor or Sees before anything is asserted.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Social;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class SocialJourneys
{
    /// <summary>
    /// Past the onboarding, with 1000 of each currency, so Wealth is 2000 until something is earned
    /// or paid.
    /// </summary>
    static readonly PlayerSetup Regular = new() { Account = c => c.SkipOnboarding().AtTour(1).WithMoney(1000, 1000) };

    [Fact]
    public void The_57th_of_200_sees_the_top_a_gap_and_their_neighbours_and_is_paid_after_the_reset() =>
        Journey.Play(
            Regular,
            player =>
            {
                player.ArriveInMenu();
                player.AddRivals(199, top: 2000);
                player.OnServer(c =>
                {
                    // With 199 rivals the table holds 200, and 1445 wins must leave 56 of them
                    // ahead for the row "57." to be found.
                    c.Player[Statistic.WeeklyWins] = 1445;
                    WeeklyLeague.NotePlayed(c);
                });
                player.OpenPage(NavigationPanel.LeaderboardPage);
                player.Wait(2);
                // The 33 counts the places left out between the top rows and the player's
                // neighbours, so it changes if the page shows more or fewer of either.
                player.ScrollTo("33 " + LocalizationManager.GetString(LocalizationKeys.Positions));
                player.ScrollTo("57.");
                player.Tap("PlayerRow");
                player.Sees(LocalizationKeys.StatGamesPlayed);
                player.StayAway(TimeSpan.FromDays(7));
            },
            player =>
            {
                player.WaitForMenu();
                var before = Wealth();
                player.TapThroughPopups("ClaimLeague");
                player.WaitFor(() => Wealth() > before, "the league's reward");
            }
        );

    [Fact]
    public void Friends_exchange_gifts() => Journey.Play(Regular, player =>
        {
            player.ArriveInMenu();
            var friend = player.AddAccount("Robin", c => c.AtTour(1));
            friend.LinkTo(player, SocialProvider.Facebook, "robin");
            player.Tap("Settings");
            player.Tap("Facebook");
            player.Tap("LinkFacebook");
            // Robin's login is robin, so sam is free to be linked here; a login that is taken
            // leads to the recovery played in the Google journey.
            player.SignInAs("sam");
            player.Sees(LocalizationKeys.YouWillLoseAccessTo);
            player.ClosePopups();
            friend.RunScript(
                ScriptNames.SendGiftToFriend,
                new FriendGiftsRequest([PlayFabPlayerData.AccountInfo.PlayerId]),
                null,
                null
            );

            // The gift is sent but not yet accepted, so this sum lacks it. Accept must add
            // friendGiftAmount, and sending one back must cost nothing.
            var before = Wealth();
            player.OpenPage(NavigationPanel.LeaderboardPage);
            player.Tap(LocalizationKeys.LeaderboardTab3Text);
            player.Tap(LocalizationKeys.Accept);
            player.Tap(LocalizationKeys.Send);
            player.Sees(LocalizationKeys.Sent);
            Assert.Equal(before + PlayFabGameData.gameData.friendGiftAmount, Wealth());
        });

    [Fact]
    public void A_login_that_another_account_owns_recovers_that_account_at_the_next_launch() =>
        Journey.Play(
            Regular,
            player =>
            {
                player.ArriveInMenu();
                // Robin owns the Google login before the player signs in with it, which turns
                // linking into an offer to recover. Tour 3 against the player's tour 1 tells the
                // accounts apart after the restart.
                player
                    .AddAccount("Robin", c => c.SkipOnboarding().AtTour(3))
                    .LinkTo(player, SocialProvider.Google, "robin");
                player.Tap("Settings");
                player.Tap("Google");
                player.SignInAs("robin");
                player.Tap("Recover");
                player.Tap("ConfirmChoice");
                player.Sees(LocalizationKeys.RestartNeeded);
            },
            player =>
            {
                player.WaitForMenu();
                Assert.Equal(
                    ("Robin", 3),
                    (PlayFabPlayerData.AccountInfo.DisplayName, PlayFabPlayerData.GetPlayerTour())
                );
            }
        );

    [Fact]
    public void The_free_name_change_turns_into_a_price_and_German_applies_at_once() => Journey.Play(Regular, player =>
        {
            player.ArriveInMenu();
            // The accent and the star are both dropped on the way, so the name to wait for is Zoe.
            SubmitName(player, "Zoë★");
            player.WaitFor(() => PlayFabPlayerData.AccountInfo.DisplayName == "Zoe", "the new name");
            Assert.False(player.CanTap(LocalizationKeys.Free));
            Assert.Equal(2000, Wealth());

            player.ClosePopups();
            player.Tap("Settings");
            player.Tap("Language");
            player.Tap("Deutsch");
            // The short patience is the check: both words must be there almost at once, with no
            // restart.
            player.Sees("Sprache", patience: 0.1);
            player.Sees("Tagesaufgaben", patience: 0.1);
            // The settings stepped aside for the language, and come back already in German.
            player.Back();
            player.Sees("Einstellungen", patience: 1);
        });

    [Fact]
    public void A_paid_name_change_takes_its_gems_off_the_header_at_once() =>
        Journey.Play(
            new()
            {
                Account = c =>
                {
                    c.SkipOnboarding().AtTour(1).WithMoney(1000, 1000);
                    c.Player.Profile.displayNameChange.freeChanges = 0;
                },
            },
            player =>
            {
                player.ArriveInMenu();
                int price = PlayFabGameData.gameData.nameChangePrice;
                SubmitName(player, "Robin Ash");
                player.WaitFor(() => PlayFabPlayerData.AccountInfo.DisplayName == "Robin Ash", "the new name");
                // The name and the balance may reach the client at different moments, so each has
                // its own wait. The gems must land exactly on 1000 less the price.
                player.WaitFor(
                    () => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) == 1000 - price,
                    "the price off the gems"
                );
            }
        );

    [Fact]
    public void A_name_that_mixes_alphabets_is_refused_and_the_window_says_so() => Journey.Play(Regular, player =>
        {
            player.ArriveInMenu();
            string before = PlayFabPlayerData.AccountInfo.DisplayName;
            // The last letter is Cyrillic, and looks Latin.
            SubmitName(player, "Zo\u0435");
            player.Sees("That name isn't allowed. Please choose another.");
            Assert.Equal(before, PlayFabPlayerData.AccountInfo.DisplayName);
        });

    [Fact]
    public void A_policy_that_no_browser_opens_is_shown_by_its_address() => Journey.Play(Regular, player =>
        {
            player.ArriveInMenu();
            player.Tap("Settings");
            player.Tap(LocalizationKeys.Privacy);
            player.Tap(LocalizationKeys.PrivacyPolicy);
            // A missing message proves something only after a pause in which it could have come
            // up.
            player.Wait(1);
            Assert.False(player.CanSee(LocalizationKeys.Error));

            player.LinksOpen = false;
            player.Tap(LocalizationKeys.TermsOfService);
            player.Sees("No browser here could open the page");
            player.Sees(player.OpenedLinks[^1].AbsoluteUri);
            // OpenedLinks also records the address that no browser opened, hence two entries for
            // two taps.
            Assert.Equal(2, player.OpenedLinks.Count);
        });

    [Fact]
    public void The_support_form_files_a_card() => Journey.Play(Regular, player =>
        {
            var wasFiled = false;
            Engine.EngineLog.Logged += (_, line) => wasFiled |= line.StartsWith("Received: ");
            player.ArriveInMenu();
            player.Tap("Settings");
            player.Tap(LocalizationKeys.HelpAndSupport);
            player.Tap("Message");
            player.Type("My ball is in a tree.");
            Assert.False(player.CanTap(LocalizationKeys.Submit));
            player.Tap("Email");
            player.Type("sam@example.org");
            player.Tap(LocalizationKeys.Submit);
            player.WaitFor(() => wasFiled, "the tracker's answer");
            // Task.Run keeps the query's continuations off this thread, which blocks until the
            // rows are in.
            var cards = Task.Run(() => player.Server.Database.Run(db => db.Query<string>("SELECT card FROM cards")))
                .GetAwaiter()
                .GetResult();
            Assert.Contains(cards, card => card.Contains("My ball is in a tree.") && card.Contains("sam@example.org"));
        });

    [Fact]
    public void The_rate_us_pop_up_comes_while_winning_and_again_only_many_wins_after_a_refusal() =>
        Journey.Play(
            new()
            {
                Account = c =>
                {
                    c.SkipOnboarding().AtTour(2);
                    (c.Player[Statistic.WinStreak], c.Player[Statistic.GamesWon]) = (1, 20);
                },
            },
            player =>
            {
                AnswerRateUs(player, rate: false);
                // After the refusal the state starts with 3 and holds the 20 wins at which it was
                // given.
                Assert.Equal([3, 20, 0], player.PeekAtServer(c => c.Player.Profile.rateUsState));
                // One win short of the next asking. If rateUsNoThanksWins were 50, the count
                // becomes 69 and the second launch must stay quiet; that launch then makes it 70,
                // and the third must ask again.
                player.OnServer(c =>
                    c.Player[Statistic.GamesWon] = 20 + PlayFabGameData.gameData.rateUsNoThanksWins - 1
                );
            },
            player =>
            {
                player.WaitForMenu();
                player.Wait(2);
                Assert.False(RateUsManager.isPopupActive);
                player.OnServer(c => c.Player[Statistic.GamesWon]++);
            },
            player =>
            {
                AnswerRateUs(player, rate: true);
                Assert.Equal(1, player.PeekAtServer(c => c.Player.Profile.rateUsState[0]));
            },
            player =>
            {
                // Agreeing has put 1 in the state, and the pop-up stays away although the wins are
                // as many as when it last came.
                player.WaitForMenu();
                player.Wait(2);
                Assert.False(RateUsManager.isPopupActive);
            }
        );

    /// <summary>Closes what lies over the pop-up, and answers it.</summary>
    static void AnswerRateUs(Player player, bool rate)
    {
        player.WaitForMenu();
        player.WaitFor(() => RateUsManager.isPopupActive, "the rate-us pop-up");
        // Another window may have a Close of its own, so what lies above goes first; otherwise the
        // tap could answer the wrong one.
        player.CloseWhatCovers(LocalizationKeys.RateUs);
        player.Tap(rate ? LocalizationKeys.RateUs : "Close");
        player.WaitFor(() => !RateUsManager.isPopupActive, "the pop-up to close");
        // The pop-up can be gone before the server has heard the answer, and the first launch
        // reads the stored state straight afterwards.
        player.WaitFor(
            () => player.PeekAtServer(c => c.Player.Profile.rateUsState[0]) != 0,
            "the answer on the server"
        );
    }

    /// <summary>
    /// Adds both currencies up, so a caller need not know which one a reward is paid in. An
    /// exchange of one for the other would not show.
    /// </summary>
    static int Wealth() =>
        PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC)
        + PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM);

    /// <summary>From the home page: the profile's pencil, the old name wiped out, the new one typed and sent.</summary>
    static void SubmitName(Player player, string name)
    {
        player.Tap("Profile");
        player.Tap("EditName");
        player.Tap("Name");
        // One Backspace per character of the longest name allowed clears shorter names too.
        // Without it the new name would be typed onto the old one.
        for (var i = 0; i < PlayFabGameData.gameData.userNameMaxChars; i++)
            player.PressKey(Engine.Key.Backspace);
        player.Type(name);
        player.Tap("Submit");
    }
}
