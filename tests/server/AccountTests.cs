/*
 * Exercises accounts and sessions against a real test server, together with how that server
 * starts, restarts and turns down bad input. xUnit builds the class anew for each test, so each
 * one has its own server, and Dispose ends it. A test signs in to get a player whose calls carry
 * that player's ticket, or passes a ticket to the server's Call itself. Refused takes the expected
 * error code and the pending call. A Restart in the middle of a test shows that what follows rests
 * on stored data, and time passes by moving the server's clock.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Tests.TestServer;

namespace Veltrana.Server.Tests;

/// <summary>Sign-in, linking, names and bans, over HTTP.</summary>
public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Google is closed here so that the linking test can see a provider turned down with 1271.
    /// </summary>
    readonly TestServer server = new(settings => settings.ClosedProviders.Add(SocialProvider.Google));

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_device_gets_one_account_and_finds_it_again_after_a_restart()
    {
        // A plain login does not create an account, so the unknown device is refused. This has to
        // run before the sign-ins below, which do create one.
        await Refused(1001, server.Call(Login, new(LoginKind.Device, "device-one")));
        // Eight sign-ins with one device key run at once. Just one may report a new account, and
        // the ids compared after the restart show that the other seven landed on the same one.
        var racers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => server.SignIn("device-one")));
        Assert.Single(racers, racer => racer.Login.NewlyCreated);

        server.Restart();
        string id = (await server.SignIn("device-one")).Id;
        Assert.All(racers, racer => Assert.Equal(id, racer.Id));
    }

    [Fact]
    public async Task A_game_s_own_server_readies_a_returning_player_s_start_and_changes_nothing_by_it()
    {
        // Rows reads the table names from sqlite_master, so this server must not run on Postgres.
        using var inGame = new TestServer(settings => settings.InGame = true, onPostgres: false);
        await inGame.Host.Readied;
        var player = await inGame.SignIn("returning-device");
        await player.Run(ScriptNames.OnLogin, null, callKey: "first-login");
        await player.Run(ScriptNames.GetInitialUserData, null);
        await player.Call(GetAccount, default);
        // With an hour gone by, a time that the next start wrote over a stored one would show up
        // as a changed row.
        inGame.Clock.Advance(TimeSpan.FromHours(1));
        var before = await Rows(inGame);

        inGame.Restart();
        // Comparing before the readying is over could miss a row that it was still about to write.
        await inGame.Host.Readied;

        Assert.Equal(before, await Rows(inGame));
        Assert.Equal(player.Id, (await inGame.Call(GetAccount, default, player.Login.SessionTicket)).PlayerId);
    }

    /// <summary>Every row of every table but the server's own record of its runs, as text.</summary>
    static Task<List<string>> Rows(TestServer server) =>
        server.Host.Database.Run(async db =>
        {
            List<string> rows = [];
            // The two tables left out may change with a start. The others are found through the
            // schema, so a new table joins the comparison without a change here.
            foreach (
                string table in await db.Query<string>(
                    "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT IN ('server_runs', 'schema_migrations')"
                )
            )
            foreach (var row in await db.Query<dynamic>($"SELECT * FROM {table}"))
                rows.Add(
                    $"{table}: {string.Join(", ", ((IDictionary<string, object?>)row).Select(cell => $"{cell.Key}={cell.Value}"))}"
                );
            // The queries ask for no order, while the two lists are compared position by position.
            rows.Sort(StringComparer.Ordinal);
            return rows;
        });

    [Fact]
    public async Task A_password_opens_its_account_and_no_secret_is_stored_in_the_clear()
    {
        var player = await server.SignIn("secret-device");
        // The device account gains a user name and an address. The logins below spell both in
        // another case than here, and must still reach the same player.
        await player.Call(AddCredentials, new("Maya", "maya@example.org", "secret-word"));

        Assert.Equal(
            player.Id,
            (await server.Call(Login, new(LoginKind.UserName, "maya", Password: "secret-word"))).PlayerId
        );
        Assert.Equal(
            player.Id,
            (await server.Call(Login, new(LoginKind.Email, "Maya@example.org", Password: "secret-word"))).PlayerId
        );
        await Refused(
            BackendErrorCode.WrongCredentials,
            server.Call(Login, new(LoginKind.UserName, "maya", Password: "another"))
        );
        await Refused(
            BackendErrorCode.LoginNameTaken,
            server.Call(Register, new("MAYA", "other@example.org", "password"))
        );

        // The device key and the password both contain the word "secret", so one search through
        // the three columns covers them. The session ticket has no such mark and is compared
        // whole.
        var stored = await server.Host.Database.Run(db =>
            db.Query<string>(
                "SELECT login FROM logins UNION SELECT password FROM players UNION SELECT hash FROM tokens"
            )
        );
        Assert.DoesNotContain(stored, text => text.Contains("secret") || text == player.Login.SessionTicket);
    }

    [Fact]
    public async Task Linking_reports_each_conflict_and_force_takes_the_account_over()
    {
        var (first, second) = (await server.SignIn(), await server.SignIn());
        // Without a provider, Link uses Facebook, as the lookup after the forced link shows. First
        // now holds Facebook and Apple, which sets up the conflicts below.
        await first.Link("Maya");
        await first.Link("Maya", SocialProvider.Apple);

        // Each refusal has its own cause: first already has a Facebook link (1011), the identity
        // belongs to first (1012 on Facebook, 1184 on Apple), the provider is closed (1271), the
        // token is not one from the provider (1013 on Facebook, 1263 on Apple), or there is no
        // link to remove (1014). The two bad tokens are sent with force set, which must not help
        // them.
        await Refused(1011, first.Link("Other"));
        await Refused(1012, second.Link("Maya"));
        await Refused(1184, second.Link("Maya", SocialProvider.Apple));
        await Refused(1271, second.Link("Maya", SocialProvider.Google));
        await Refused(1013, second.Call(Link, new(SocialProvider.Facebook, second.Login.SessionTicket, true)));
        await Refused(1263, second.Call(Link, new(SocialProvider.Apple, "forged", true)));
        await Refused(1014, second.Call(Unlink, SocialProvider.Facebook));
        await Refused(
            BackendErrorCode.WrongCredentials,
            server.Call(BackendApi.SocialSignIn, new(SocialProvider.Facebook, "maya", "a guess"))
        );

        // Force moves the Facebook identity from first to second. First keeps the Apple link
        // alone, and second has no Facebook friend until first links another identity below.
        await second.Link("Maya", force: true);
        var social = (await second.Call(GetAccount)).Linked[SocialProvider.Facebook];
        Assert.Equal([second.Id], await first.Call(FindLinked, new(SocialProvider.Facebook, social.Id)));
        Assert.Equal([SocialProvider.Apple], (await first.Call(GetAccount)).Linked.Keys);
        Assert.Empty(await first.Call(GetFriends));

        await first.Link("Other");
        Assert.Equal("Maya", Assert.Single(await first.Call(GetFriends)).Social.FullName);
    }

    [Fact]
    public async Task A_display_name_is_unique_and_fit_to_show()
    {
        var (first, second) = (await server.SignIn(), await server.SignIn());
        // The answer is the name as stored, with the outer spaces gone. The next call shows that a
        // difference in case does not make a name free.
        Assert.Equal("Birdie", await first.Call(SetDisplayName, " Birdie "));
        await Refused(1058, second.Call(SetDisplayName, "BIRDIE"));
        await Refused(1234, second.Call(SetDisplayName, "ShitShot"));
        // Read by the other player, after the refused attempts, the name still stands as its owner
        // set it.
        Assert.Equal("Birdie", (await second.Call(GetProfile, first.Id)).DisplayName);
    }

    /// <summary>
    /// The expected code tells the reasons apart. Hidden characters, or letters of different
    /// scripts in one name, give ProfaneDisplayName even where the name also resembles the taken
    /// one. A name that merely looks like it gives NameNotAvailable, as Ace1O195 does with a letter
    /// O for the zero. The 16 characters of "Sixteen letters!" give BadRequest, and null means that
    /// the name is accepted.
    /// </summary>
    [Theory]
    [InlineData("Ace10195", "ace10195", BackendErrorCode.NameNotAvailable)]
    [InlineData("Ace10195", "Ace1O195", BackendErrorCode.NameNotAvailable)]
    [InlineData("Ace10195", "Ace\u200B10195", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Ace10195", "\u0410ce10195", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Ace", "\u0410\u0441\u0435", BackendErrorCode.NameNotAvailable)]
    [InlineData("Ace10195", "\u202EAce10195", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Zed", "Ze\u0301\u0301\u0301d", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Zed", "Ace\tBall", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Zed", "Ac\u034Fe", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Zed", "Ace\uFE0F", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Zed", "Ace\U000E0041", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Zed", "\u3164\u3164\u3164", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Ace10195", "\u0391ce10195", BackendErrorCode.ProfaneDisplayName)]
    [InlineData("Kenny", "\u039A\u0395\u039D\u039D\u03A5", BackendErrorCode.NameNotAvailable)]
    [InlineData("Hat", "\u0397\u0391\u03A4", BackendErrorCode.NameNotAvailable)]
    [InlineData("drop", "\u0501\u0433\u043E\u0440", BackendErrorCode.NameNotAvailable)]
    [InlineData("Timo", "T\u0131mo", BackendErrorCode.NameNotAvailable)]
    [InlineData("Ace", "\u0251ce", BackendErrorCode.NameNotAvailable)]
    [InlineData("Zed", "Sixteen letters!", BackendErrorCode.BadRequest)]
    [InlineData("Zed", "Jos\u00E9", null)]
    [InlineData("Zed", "Jose\u0301", null)]
    [InlineData("Zed", "\u041C\u0430\u0448\u0430", null)]
    [InlineData("Zed", "\u3055\u304F\u30E9\u685C", null)]
    public async Task A_name_that_hides_characters_mixes_scripts_or_looks_like_a_taken_one_is_refused(
        string taken,
        string wanted,
        BackendErrorCode? refusal
    )
    {
        var (first, second) = (await server.SignIn(), await server.SignIn());
        await first.Call(SetDisplayName, taken);
        // An accepted name comes back composed: "Jose" followed by the combining accent U+0301 is
        // five characters and returns as four, the same as the case that was composed from the
        // start.
        if (refusal is { } code)
            await Refused(code, second.Call(SetDisplayName, wanted));
        else
            Assert.Equal(
                wanted.Normalize(System.Text.NormalizationForm.FormC),
                await second.Call(SetDisplayName, wanted)
            );
    }

    [Fact]
    public async Task Profile_settings_and_events_are_kept_and_an_oversized_one_changes_nothing()
    {
        var player = await server.SignIn();
        await player.Call(SetAvatarUrl, "http://127.0.0.1/me.png");
        await player.Call(SetLanguage, "de");
        await player.Call(RegisterPush, "push-token");
        await player.Call(WriteEvent, new EventRequest("BallPotted", "{}"));
        // The refused values, 33 characters of language and 5,000 of event data, come after
        // accepted ones. The checks below must therefore still find "de" and the single event
        // BallPotted.
        await Refused(BackendErrorCode.BadRequest, player.Call(SetLanguage, new string('x', 33)));
        await Refused(
            BackendErrorCode.BadRequest,
            player.Call(WriteEvent, new EventRequest("Big", new string('x', 5000)))
        );

        // The same player object goes on after the restart, so its session has to outlive the
        // process just as the settings do.
        server.Restart();
        var account = await player.Call(GetAccount);
        Assert.Equal(("http://127.0.0.1/me.png", "de"), (account.AvatarUrl, account.Language));
        await player.Edit(c => Assert.Equal("push-token", c.Player.PushToken));
        Assert.Equal(["BallPotted"], await server.Host.Database.Run(db => db.Query<string>("SELECT name FROM events")));
    }

    [Fact]
    public async Task A_ban_takes_the_tools_key_and_ends_the_session_too()
    {
        var player = await server.SignIn("device-one");
        // The attempt without the key must come first: the header added below goes out with each
        // later request of this client.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            (await server.Http.PostAsJsonAsync(ServerPaths.Ban, new { playerId = player.Id })).StatusCode
        );

        server.Http.DefaultRequestHeaders.Add(ServerPaths.ToolsKeyHeader, ToolsKey);
        (await server.Http.PostAsJsonAsync(ServerPaths.Ban, new { playerId = player.Id })).EnsureSuccessStatusCode();
        // The ban has to work twice, against a new sign-in and against the ticket handed out
        // before it.
        await Refused(1002, server.SignIn("device-one"));
        await Refused(BackendErrorCode.NotSignedIn, player.Call(GetInventory));
    }

    [Fact]
    public async Task A_session_ends_when_its_device_signs_in_again_its_way_in_is_unlinked_or_it_signs_out()
    {
        var first = await server.Call(Login, new(LoginKind.Device, "device-one", CreateAccount: true));
        // Signing in again from the same device replaces the session, so the first ticket stops
        // working while the new one carries the rest of the test.
        var again = await server.Call(Login, new(LoginKind.Device, "device-one"));
        await Refused(BackendErrorCode.NotSignedIn, server.Call(GetInventory, default, first.SessionTicket));

        var facebook = await server.Call(BackendApi.SocialSignIn, new(SocialProvider.Facebook, "Maya", "password"));
        await server.Call(Link, new(SocialProvider.Facebook, facebook.Token, false), again.SessionTicket);
        // This opens a second session on the same account, beside that of the device. Unlinking
        // Facebook ends only the session that came in through it, which the later inventory call
        // with the device's ticket confirms.
        var social = await server.Call(Login, new(LoginKind.Social, facebook.Token, Provider: SocialProvider.Facebook));
        await server.Call(GetInventory, default, social.SessionTicket);
        await server.Call(Unlink, SocialProvider.Facebook, again.SessionTicket);
        await Refused(BackendErrorCode.NotSignedIn, server.Call(GetInventory, default, social.SessionTicket));

        await server.Call(GetInventory, default, again.SessionTicket);
        await server.Call(BackendApi.SignOut, default, again.SessionTicket);
        await Refused(BackendErrorCode.NotSignedIn, server.Call(GetInventory, default, again.SessionTicket));
    }

    [Fact]
    public async Task Only_a_live_session_ticket_is_accepted()
    {
        var player = await server.SignIn();
        // The room token is a real one from this server, issued to this player, but for another
        // purpose. It must not pass as a session ticket.
        foreach (string? ticket in new[] { null, "foreign", await player.Call(GetRoomToken) })
            await Refused(BackendErrorCode.NotSignedIn, server.Call(GetInventory, default, ticket));
        // The ticket still worked for the room token a moment ago, so the refusal after two days
        // comes from its age.
        server.Clock.Advance(TimeSpan.FromDays(2));
        await Refused(BackendErrorCode.NotSignedIn, server.Call(GetInventory, default, player.Login.SessionTicket));
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_the_server_goes_on()
    {
        (string Path, string Body, int Status)[] cases =
        [
            ("/backend/Login", "{ not json", 400),
            ("/backend/Login", "null", 400),
            ("/backend/Login", """{ "Kind": 0, "Key": null }""", 400),
            ("/backend/Login", """{ "Kind": 9, "Key": "device-one" }""", 400),
            ("/backend/Login", $"\"{new string('x', 100_000)}\"", 413),
            ("/backend/Nothing", "{}", 404),
            ("/backend/RunScript", """{ "FunctionName": "nothing", "FunctionParameter": null }""", 404),
            ("/replays", "{}", 400),
            ("/backend/Login", new string('[', 5_000) + new string(']', 5_000), 400),
            ("/backend/Register", Indented(5_000), 413),
        ];
        foreach (var (path, body, status) in cases)
        {
            // The bodies go out as raw text, since a typed call could not produce malformed or
            // oversized JSON.
            using var answer = await server.Http.PostAsync(
                path,
                new StringContent(body, Encoding.UTF8, "application/json")
            );
            Assert.Equal(status, (int)answer.StatusCode);
            // Refusals under the backend path must carry a readable error with a message. The
            // replay endpoint is checked for its status alone.
            if (path != "/replays")
                Assert.NotEmpty(Wire.Read<BackendError>(await answer.Content.ReadAsStringAsync()).Message);
        }
        // An ordinary sign-in must still work after all the bad requests.
        await server.SignIn();

        // Nested as deep as it is long, each level on a line of its own: some 25 MB, which a client sends whole.
        static string Indented(int depth)
        {
            var text = new StringBuilder();
            // Level 0 has no indent, level 1 has two spaces and so on, so the length grows with
            // the square of the depth: 5,000 levels give 24,995,000 spaces. The innermost value is
            // 1, followed by one closing brace for each level.
            for (int level = 0; level < depth; level++)
                text.Append(' ', 2 * level).Append("{ \"UserName\":\n");
            return text.Append('1').Append('}', depth).ToString();
        }
    }

    [Fact]
    public async Task A_server_opened_ahead_answers_what_came_while_it_started_and_one_that_cannot_start_refuses_it()
    {
        // Open hands back the address at once and the host as a task. The request below is sent
        // before that task is awaited, so it may arrive while the server is still starting, and
        // must be answered all the same.
        var (address, started) = ServerHost.Open(new() { Data = Path.Combine(server.Folder, "ahead") }, server.Clock);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        var asked = http.GetStringAsync(ServerPaths.Health);
        using (var host = await started)
        {
            Assert.Equal("ok", await asked);
            Assert.Equal(address, host.Address);
        }

        string damaged = Directory.CreateDirectory(Path.Combine(server.Folder, "damaged")).FullName;
        File.WriteAllText(Path.Combine(damaged, "veltrana.db"), "not a database");
        var (unusable, failing) = ServerHost.Open(new() { Data = damaged }, server.Clock);
        using var refused = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = unusable };
        // The failed start is awaited first, so the request after it meets a server that has given
        // up and must fail instead of hanging.
        await Assert.ThrowsAsync<ServerStartException>(() => failing);
        await Assert.ThrowsAsync<HttpRequestException>(() => refused.GetStringAsync(ServerPaths.Health));
    }

    [Fact]
    public void A_port_in_use_or_an_unusable_folder_is_one_line()
    {
        string file = Path.Combine(server.Folder, "file");
        File.WriteAllText(file, "");
        // The first settings have a folder of their own but the address of the running server; the
        // second name a plain file where a folder is needed. Each start must fail for its one
        // reason.
        ServerSettings[] broken =
        [
            new() { Data = Path.Combine(server.Folder, "second"), Urls = server.Host.Address.ToString() },
            new() { Data = file },
        ];
        Assert.All(broken, settings =>
            Assert.DoesNotContain(
                '\n',
                Assert.Throws<ServerStartException>(() => ServerHost.Start(settings, server.Clock)).Message
            )
        );
    }
}
