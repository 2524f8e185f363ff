/*
 * Exercises the game's start under bad conditions: a forced update, a damaged configuration or
 * preferences file, a ban, an absent server and requests cut off one by one, plus two checks of an
 * ordinary second start. The conditions are arranged through files in the player's folder, the
 * server's database or a server that the test starts itself. For the cut requests, CutOff sits in
 * that server's pipeline, names each request through NameOf, counts it in asked and aborts it
 * while its name equals cut. Those two fields are shared between the test and the server's
 * threads.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class StartUpJourneys
{
    [Fact]
    public void A_forced_update_stops_the_start_and_leads_to_the_download_page() =>
        Journey.Play(player =>
        {
            // Written before the player first waits, so that the start meets the edited
            // configuration.
            File.WriteAllText(
                Path.Combine(player.DataFolder, "server", "remote-config.json"),
                """{ "updateRequired": true }"""
            );
            player.Sees(LocalizationKeys.UpdateRequired);
            player.Tap(LocalizationKeys.Update);
            Assert.Single(player.OpenedLinks);
        });

    /// <summary>An operator's edit gives keys of the wrong type, or takes them away. The start goes on all the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_configuration_with_keys_of_the_wrong_type_still_starts_the_game(bool hasAccount) =>
        Journey.Play(new PlayerSetup { Account = hasAccount ? c => c.SkipOnboarding() : null }, player =>
        {
            File.WriteAllText(
                Path.Combine(player.DataFolder, "server", "remote-config.json"),
                """
                {
                  "cloudScriptRevisions": {}, "remoteMessages": null, "debugOptions": [],
                  "matchmakingOptions": 3, "cloudContents": "live", "playFabTitleId": 7
                }
                """
            );
            // Without an account the start ends in the tutorial instead of the menu, so its Play
            // button marks success.
            if (hasAccount)
                player.WaitForMenu();
            else
                player.WaitFor(() => player.CanTap("TutorialPlay"), "the new player's Play", 120);
            // The configured 7 must not replace the title id, and the null must come out as an
            // empty list, not as a null one.
            Assert.Equal("veltrana", GameConfigurationManager.TitleId);
            Assert.Empty(GameConfigurationManager.RemoteMessages);
        });

    [Fact]
    public void A_returning_start_logs_the_size_of_its_cached_text_table_and_not_the_table() =>
        Journey.Play(
            new PlayerSetup { Account = c => c.SkipOnboarding() },
            player => player.WaitForMenu(),
            player =>
            {
                var (longest, tableLine) = (0, "");
                // The first launch fills the cache, so the listener is attached in the second,
                // which loads the table from it.
                EngineLog.Logged += (_, line) =>
                {
                    longest = Math.Max(longest, line.Length);
                    if (line.Contains("_LOC_ saved playfab localized texts loaded"))
                        tableLine = line;
                };
                player.WaitForMenu();
                // At least 1 shows that the listener heard something, and a line that carried the
                // whole table would break the 2000. If the table's own line never came, tableLine
                // is still empty and fails the pattern below.
                Assert.InRange(longest, 1, 2000);
                Assert.Matches(@"\d+ keys, version \d+", tableLine);
            }
        );

    /// <summary>
    /// A returning player's menu is ready while the title still fades in over it. Its splash waits for the title,
    /// then pauses and fades as ever, so that no part of either fade is spent out of sight.
    /// </summary>
    [Fact]
    public void A_returning_start_lifts_the_menu_splash_only_once_the_title_is_in() =>
        Journey.Play(
            new PlayerSetup { Account = c => c.SkipOnboarding() },
            player => player.WaitForMenu(),
            player =>
            {
                const double PauseBeforeLifting = 0.25,
                    OneFrame = 1 / 30.0;
                var (sawTitle, titleGone, lifting) = (false, (double?)null, (double?)null);
                player.WaitFor(
                    () =>
                    {
                        // Before the title appears its controller is null as well, so null counts
                        // as gone only once the title has been seen.
                        sawTitle |= LoadingSplashController.I is not null;
                        if (sawTitle && titleGone is null && LoadingSplashController.I is null)
                            titleGone = Engine.Time.Real;
                        if (lifting is null && SplashController.I is { IsLifting: true })
                            lifting = Engine.Time.Real;
                        return lifting is not null;
                    },
                    "the menu's splash to lift"
                );
                // A splash that lifts while the title is still up leaves titleGone null and fails
                // here.
                Assert.NotNull(titleGone);
                // Polling may notice the title's end up to a frame late, which shortens the
                // measured gap. A title gone at 10.00 but seen at 10.03, with the splash lifting
                // at 10.25, gives 0.22, just above the floor of 0.25 - 0.033 = 0.217. There is no
                // upper limit.
                Assert.InRange(lifting!.Value - titleGone!.Value, PauseBeforeLifting - OneFrame, double.MaxValue);
                player.WaitForMenu();
            }
        );

    [Fact]
    public void A_banned_player_is_told_so_and_goes_no_further() =>
        Journey.Play(new PlayerSetup { Account = c => c.SkipOnboarding() }, player =>
        {
            player.Server.Database.Run(db => db.Execute("UPDATE players SET banned = 1")).GetAwaiter().GetResult();
            player.Sees("This account has been banned!");
            // Gives a start that went on behind the message time to show a control or the menu.
            player.Wait(3);
            Assert.Empty(player.Controls);
            Assert.False(player.IsInMenu);
        });

    [Fact]
    public void With_its_server_down_the_game_asks_to_try_again_and_starts_once_the_server_is_up()
    {
        var address = FreeAddress();
        // Declared outside the journey so that the finally block can stop the server even when a
        // step throws.
        ServerHost? server = null;
        try
        {
            Journey.Play(new PlayerSetup { Server = address.ToString() }, player =>
            {
                player.Sees(LocalizationKeys.NoInternetConnection);
                // Nothing is started on the address until the message is on screen; then the
                // server comes up exactly where the game was told to look.
                server = ServerHost.Start(
                    new ServerSettings
                    {
                        Data = Path.Combine(player.DataFolder, "server"),
                        Urls = address.ToString().TrimEnd('/'),
                    },
                    TimeProvider.System
                );
                player.Tap(LocalizationKeys.TryAgain);
                player.WaitFor(() => player.CanTap("TutorialPlay"), "the new player's Play", 120);
            });
        }
        finally
        {
            server?.Dispose();
        }
    }

    static ServerHost? cuttingServer;
    /// <summary>
    /// The kind of request to abort, or null for none. Volatile, as the test writes it while the
    /// server's threads read it.
    /// </summary>
    static volatile string? cut;
    /// <summary>
    /// How often each kind was asked for, aborted requests included. Concurrent, since requests may
    /// overlap.
    /// </summary>
    static readonly ConcurrentDictionary<string, int> asked = new();

    /// <summary>
    /// The requests of a start, in their order, on a device that has nothing cached: each is cut off in turn, as a
    /// failing network or server would.
    /// </summary>
    [Theory]
    [InlineData("probe")]
    [InlineData("configuration")]
    [InlineData("catalogue")]
    [InlineData("bundle")]
    [InlineData("Login")]
    [InlineData(ScriptNames.OnLogin)]
    [InlineData("GetStatistics")]
    [InlineData(ScriptNames.GetUserInternalData)]
    [InlineData(ScriptNames.GetInitialUserData)]
    [InlineData("GetReadOnlyData")]
    [InlineData("GetInventory")]
    [InlineData("GetAccount")]
    [InlineData(ScriptNames.GetCustomItemsSets)]
    [InlineData("GetCurrencies")]
    [InlineData(ScriptNames.GetStores)]
    [InlineData("GetStore")]
    [InlineData(ScriptNames.GetSpecialOffers)]
    [InlineData(ScriptNames.GetCustomItemsSpecialOffers)]
    [InlineData(ScriptNames.GetMemberships)]
    [InlineData(ScriptNames.GetDailyDeals)]
    [InlineData(ScriptNames.GetDailyGifts)]
    [InlineData(ScriptNames.GetDailyTasks)]
    [InlineData(ScriptNames.GetTournamentClientData)]
    [InlineData(ScriptNames.GetTournamentGameData)]
    [InlineData(ScriptNames.GetCalendarOffer)]
    [InlineData(ScriptNames.GetTitleInternalData)]
    [InlineData("GetCatalog")]
    [InlineData(ScriptNames.GetInitialSeasonData)]
    public void A_start_up_request_that_fails_is_told_and_tried_again_on_request_until_the_menu(string request) =>
        Journey.PlayAfter(
            (launch, folder, setup) =>
            {
                if (launch == 0)
                    return setup;
                // With these caches in place, content could come from disk and never reach CutOff.
                // The first launch must have made both folders, as deleting a missing one throws.
                // The last part of LocalDataManager.dir is enough to find its folder inside this
                // journey's.
                foreach (var cache in new[] { "bundles", Path.GetFileName(LocalDataManager.dir) })
                    Directory.Delete(Path.Combine(folder, cache), recursive: true);
                cut = request;
                // On a port of its own choosing: one that was free a moment ago may not be once it binds.
                cuttingServer = ServerHost.Start(
                    new ServerSettings { Data = Path.Combine(folder, "server"), Urls = "http://127.0.0.1:0" },
                    TimeProvider.System,
                    addRoutes: (app, _) => app.Use(CutOff)
                );
                // The second launch talks to the cutting server, which runs on the first launch's
                // data and so knows the account.
                return setup with { Server = cuttingServer.Address.ToString() };
            },
            new PlayerSetup { Account = c => c.SkipOnboarding().AtTour(4) },
            player => player.WaitForMenu(),
            player =>
            {
                var tryAgain = LocalizationManager.GetString(LocalizationKeys.TryAgain);
                player.WaitFor(() => player.CanTap(tryAgain), $"a message on the failed {request}", 90);
                Assert.True(asked.GetValueOrDefault(request) > 0);
                // The game may have asked more than once by now, so the count is compared with
                // itself after the pause and not with a fixed number.
                var times = asked[request];
                // The message waits for the player: nothing starts over behind it.
                player.Wait(5);
                Assert.True(player.CanTap(tryAgain));
                Assert.Equal(times, asked[request]);

                // Cleared before the tap; otherwise the new attempt would be cut as well.
                cut = null;
                player.Tap(tryAgain);
                player.WaitForMenu();
                player.ClosePopups();
                player.OpenPage(NavigationPanel.StorePage);
            }
        );

    static async Task CutOff(HttpContext http, RequestDelegate next)
    {
        var name = await NameOf(http.Request);
        asked.AddOrUpdate(name, 1, (_, count) => count + 1);
        // Abort drops the connection without a response, so the game meets a network failure and
        // not an error status.
        if (name == cut)
            http.Abort();
        else
            await next(http);
    }

    /// <summary>The request's kind: a backend operation or script by its name, or what a plain web request fetches.</summary>
    static async Task<string> NameOf(HttpRequest request)
    {
        var path = request.Path.Value ?? "";
        if (path == ServerPaths.Health)
            return "probe";
        if (path.StartsWith(ServerPaths.Configuration, StringComparison.Ordinal))
            return "configuration";
        // A content path ending in .zip is a bundle whatever its name; anything else goes by its
        // last segment, such as catalogue.
        if (path.StartsWith(ServerPaths.Content, StringComparison.Ordinal))
            return path.EndsWith(".zip", StringComparison.Ordinal) ? "bundle" : Path.GetFileName(path);
        // A path ending in /GetStore gives GetStore. Scripts share one operation, so they are told
        // apart by the function name in the body.
        var operation = Path.GetFileName(path);
        if (operation != BackendApi.RunScript.Name)
            return operation;
        // The handler must read the same body again: buffering makes the stream seekable, and the
        // rewind after parsing puts it back at the start.
        request.EnableBuffering();
        using var body = await JsonDocument.ParseAsync(request.Body);
        request.Body.Position = 0;
        // GetProperty is case-sensitive and throws when the name is absent, so the JSON must spell
        // it as the C# member does.
        return body.RootElement.GetProperty(nameof(BackendApi.ScriptRequest.FunctionName)).GetString() ?? "";
    }

    public enum Damage
    {
        CutShort,
        Garbage,
        WrongTypes,
    }

    /// <summary>The preferences are damaged between two starts. The game starts all the same, on the same account.</summary>
    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.WrongTypes)]
    public void Damaged_preferences_keep_what_can_be_read_and_the_game_starts(Damage damage) =>
        Journey.PlayAfter(
            (launch, folder, setup) =>
            {
                if (launch == 1)
                    Spoil(Path.Combine(folder, "preferences.json"), damage);
                return setup;
            },
            new PlayerSetup { Account = c => c.SkipOnboarding().AtTour(1) },
            player =>
            {
                player.WaitForMenu();
                // German and no vibration both differ from the fallbacks, English and on, so a
                // value that survived can be told from a default.
                LocalizationManager.I.SaveLanguage(Language.German);
                Prefs.SetBool(X.VibrationKey, false);
                player.Wait(1);
                // Kept outside the preferences, so the damage cannot touch the id that the second
                // launch is compared with.
                File.WriteAllText(Path.Combine(player.DataFolder, "account"), PlayFabAuthentication.PlayFabId);
            },
            player =>
            {
                player.WaitForMenu();
                Assert.Equal(
                    File.ReadAllText(Path.Combine(player.DataFolder, "account")),
                    PlayFabAuthentication.PlayFabId
                );
                // CutShort spares both leading values and Garbage neither. WrongTypes replaces the
                // language but not the vibration, which stays off.
                var (language, vibrates) = damage switch
                {
                    Damage.CutShort => (Language.German, false),
                    Damage.Garbage => (Language.English, true),
                    _ => (Language.English, false),
                };
                Assert.Equal(
                    (language, vibrates),
                    (LocalizationManager.AppLanguage, Prefs.GetBool(X.VibrationKey, true))
                );
                // What the lost values had waved away may come up again.
                player.ClosePopups();
                player.OpenPage(NavigationPanel.StorePage);
            }
        );

    /// <summary>The language and the vibration come first, and what is damaged comes after them.</summary>
    static void Spoil(string file, Damage damage)
    {
        var values = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        string[] first = ["applicationLanguagePPKey", X.VibrationKey];
        // The nodes are cloned because a JsonNode has a single parent, and adding one that still
        // belongs to values would throw.
        var ordered = new JsonObject([
            .. first.Select(key => KeyValuePair.Create(key, values[key]?.DeepClone())),
            .. values
                .Where(pair => !first.Contains(pair.Key))
                .Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())),
        ]);
        // Guards the test itself: if the language were not stored under this key, or too little
        // followed the first two values, the damage would prove nothing.
        Assert.Equal("de", (string?)ordered[first[0]], StringComparer.OrdinalIgnoreCase);
        Assert.True(ordered.Count > 4);
        switch (damage)
        {
            case Damage.CutShort:
                var text = ordered.ToJsonString();
                // Cuts halfway between the third key and the end. With 200 characters and that key
                // at 60, 60 + 140 / 2 = 130 remain, which keeps the first two values whole.
                var afterFirst = text.IndexOf(ordered.Skip(2).First().Key, StringComparison.Ordinal);
                File.WriteAllText(file, text[..(afterFirst + (text.Length - afterFirst) / 2)]);
                break;
            case Damage.Garbage:
                // A fixed pattern, the same on each run: 0, 37, 74 and so on, wrapping at 251 (7 *
                // 37 = 259 gives 8), so the values fit a byte.
                File.WriteAllBytes(file, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 251))]);
                break;
            case Damage.WrongTypes:
                // The file stays valid JSON, so parsing succeeds and the wrong types turn up value
                // by value.
                ordered[first[0]] = 42;
                ordered[ordered.Skip(2).First().Key] = new JsonArray(1, "two");
                File.WriteAllText(file, ordered.ToJsonString());
                break;
        }
    }

    static Uri FreeAddress()
    {
        // Port 0 lets the system pick a free port. The listener is disposed on return, which
        // leaves the address unused until the caller starts a server there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
    }
}
