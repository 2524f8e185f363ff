/*
 * Sends a test server more requests than its default limits allow and checks which get through and
 * which are refused. The expected numbers are read from Shipped, so the tests follow when a
 * default changes. Calls through the typed client throw a BackendException, which CodeOf turns
 * into a code, or null for success; File and Post send plain HTTP and return the status. Some
 * limits count by address and others by player or account, so From opens clients on other loopback
 * addresses to tell them apart.
 */
using System.Net.Http.Json;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Tests.TestServer;

namespace Veltrana.Server.Tests;

/// <summary>The limits as they ship, against one address that tries too hard.</summary>
public sealed class RateLimitTests : IDisposable
{
    static readonly RateLimits Shipped = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a server of its own and no
    /// counts left from another.
    /// </summary>
    readonly TestServer server = new(settings => settings.Limits = new());

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Each_wrong_password_past_the_free_ones_doubles_the_wait_and_the_right_one_ends_it()
    {
        await server.Call(Register, new("Maya", "maya@example.org", "secret-word"));
        // Every try counts at the account, one refused for its wait too, and it takes only so many.
        int[] waits = [0, 0, 0, 1, 2];
        foreach (int wait in waits)
        {
            if (wait > 0)
            {
                // The server's clock moves by hand. One millisecond before the wait is over a try
                // is still refused; at its end the next is judged again, so the refused try did
                // not lengthen the wait. After the third wrong password the wait is 1 s, after the
                // fourth 2 s.
                server.Clock.Advance(TimeSpan.FromSeconds(wait) - TimeSpan.FromMilliseconds(1));
                await Refused(BackendErrorCode.TooManyRequests, Try("a guess"));
                server.Clock.Advance(TimeSpan.FromMilliseconds(1));
            }
            await Refused(BackendErrorCode.WrongCredentials, Try("a guess"));
        }
        // By the same doubling the fifth wrong password brings a wait of 4 s, so 8 s is well past
        // it.
        server.Clock.Advance(TimeSpan.FromSeconds(8));
        await Try("secret-word");
        // No time has passed since the right password, and the guess is judged at once.
        await Refused(BackendErrorCode.WrongCredentials, Try("a guess"));

        Task<LoginResult> Try(string password) =>
            server.Call(Login, new(LoginKind.UserName, "maya", Password: password));
    }

    [Fact]
    public async Task Tries_in_parallel_meet_the_limit_of_the_account_and_of_the_address()
    {
        await server.Call(Register, new("Maya", "maya@example.org", "secret-word"));
        var codes = await Task.WhenAll(
            Enumerable
                .Range(0, 50)
                .Select(_ => CodeOf(server.Call(Login, new(LoginKind.UserName, "maya", Password: "a guess"))))
        );
        // How many tries are judged before a wait begins depends on how they interleave, so the
        // test can ask for a range but not for a number. The upper end is what the account takes
        // in a quarter of an hour.
        Assert.InRange(
            codes.Count(code => code == BackendErrorCode.WrongCredentials),
            1,
            Shipped.PasswordTriesPerQuarterHour
        );
        // Whatever was not judged must have been refused by a limit; success or another error
        // fails here.
        Assert.All(codes.Where(code => code != BackendErrorCode.WrongCredentials), code =>
            Assert.Equal(BackendErrorCode.TooManyRequests, code)
        );
    }

    [Fact]
    public async Task One_address_opens_only_so_many_accounts_and_sessions_and_the_signed_in_are_not_held_up()
    {
        var first = await server.SignIn();
        var codes = new List<BackendErrorCode?>();
        // Counting the sign-in above, the address asks five times more than the limit of sign-ins
        // allows.
        for (int device = 1; device < Shipped.SignInsPerMinute + 5; device++)
            codes.Add(await CodeOf(server.SignIn($"device-{device}")));

        // The first player's account already used one of the hour's, which leaves one less for
        // this loop.
        Assert.Equal(Shipped.AccountsPerHour - 1, codes.Count(code => code == null));
        Assert.All(codes.Skip(Shipped.AccountsPerHour - 1), code =>
            Assert.Equal(BackendErrorCode.TooManyRequests, code)
        );
        // This throws if it is refused: a session that is open keeps working while its address can
        // sign in no more.
        await first.Call(GetInventory);
    }

    [Fact]
    public async Task Recovery_answers_alike_for_every_address_and_files_one_card_a_day()
    {
        var player = await server.SignIn();
        await player.Call(AddCredentials, new("Maya", "maya@example.org", "secret-word"));
        var codes = new List<BackendErrorCode?>();
        // An address with an account, one without, and the first in capitals. All three must
        // succeed, so that the answer does not tell who has an account.
        foreach (string email in new[] { "maya@example.org", "nobody@example.org", "MAYA@example.org" })
            codes.Add(await CodeOf(server.Call(RequestRecovery, email)));
        // With the three above, these go past the hour's limit by three, so the last must be
        // refused. Unknown addresses count as well.
        for (int request = 0; request < Shipped.CardsPerHour; request++)
            codes.Add(await CodeOf(server.Call(RequestRecovery, $"guess{request}@example.org")));

        Assert.Equal([null, null, null], codes.Take(3));
        Assert.Equal(BackendErrorCode.TooManyRequests, codes[^1]);
        // Counted in the database, because the answers do not tell. Both spellings of the known
        // address share one card, and the unknown ones file none.
        Assert.Equal(1, await server.Host.Database.Run(db => db.First<long>("SELECT COUNT(*) FROM cards")));
    }

    [Fact]
    public async Task A_player_writes_only_so_many_events_a_minute()
    {
        var player = await server.SignIn();
        var codes = new List<BackendErrorCode?>();
        // The loop runs to the limit and one beyond, so exactly the last event is refused.
        for (int written = 0; written <= Shipped.EventsPerMinute; written++)
            codes.Add(await CodeOf(player.Call(WriteEvent, new EventRequest("Swing", "{}"))));
        Assert.Equal(Shipped.EventsPerMinute, codes.Count(code => code == null));
        Assert.Equal(BackendErrorCode.TooManyRequests, codes[^1]);
    }

    [Fact]
    public async Task A_player_files_only_so_many_cards_from_any_address_and_an_address_only_so_many_for_all()
    {
        var player = await server.SignIn();
        using var second = From("127.0.0.2");
        // Each address files half the hour's number, so the player reaches his limit while both
        // addresses still have room.
        int half = Shipped.CardsPerHour / 2;
        var filed = new List<int>();
        foreach (var http in new[] { server.Http, second })
            for (int card = 0; card < half; card++)
                filed.Add(await File(http, player.Login.SessionTicket));

        Assert.All(filed, status => Assert.Equal(200, status));
        // The second address has used only half of its own count, so this refusal is for the
        // player's.
        Assert.Equal(429, await File(second, player.Login.SessionTicket));
        // A ticket of no session, like no ticket at all, is still taken and counts for the
        // address.
        Assert.Equal(200, await File(second, "ended"));
        Assert.Equal(200, await File(second, null));
        // Spends what is left of the address's count without a ticket. The bound ends the loop
        // even if no refusal comes.
        for (int card = 0; card < Shipped.CardsPerHour && await File(second, null) == 200; card++) { }
        // The address's count is spent now, and a ticket from a sign-in does not get round that.
        Assert.Equal(429, await File(second, (await server.SignIn()).Login.SessionTicket));
    }

    /// <summary>Routing gives a path with a trailing slash or in other letters the same endpoint, and so its limit.</summary>
    [Fact]
    public async Task Every_spelling_of_a_limited_path_meets_its_limit()
    {
        string[] signIns = ["/backend/Login", "/backend/Login/", "/backend/login", "/backend/LOGIN/"];
        var statuses = new List<int>();
        // The spellings take turns, and the four requests past the limit meet each of them once.
        // If one had a count of its own, it would not answer 429 there.
        for (int request = 0; request < Shipped.SignInsPerMinute + signIns.Length; request++)
            statuses.Add(await Post(signIns[request % signIns.Length], """{ "Kind": 0, "Key": "no-such-device" }"""));
        // No such device exists, so a sign-in that gets past the limit fails with 400. That tells
        // the two cases apart without making accounts.
        Assert.All(statuses.Take(Shipped.SignInsPerMinute), status => Assert.Equal(400, status));
        Assert.All(statuses.Skip(Shipped.SignInsPerMinute), status => Assert.Equal(429, status));

        string[] events = [$"{ServerPaths.Backend}/WriteEvent/", $"{ServerPaths.Backend}/writeevent"];
        // These events carry no ticket, so no player's limit is reached. The test asks that the
        // address is refused after ten times a player's number at the latest.
        int limit = Shipped.EventsPerMinute * 10;
        var written = new List<int>();
        for (int request = 0; request <= limit; request++)
            written.Add(await Post(events[request % 2], "{}"));
        Assert.Equal(429, written[^1]);

        var cards = new List<int>();
        // Two spellings again in turn, with one card more than the limit.
        for (int card = 0; card <= Shipped.CardsPerHour; card++)
            cards.Add(await File(server.Http, null, card % 2 == 0 ? ServerPaths.Cards + "/" : "/1/CARDS"));
        Assert.Equal(Shipped.CardsPerHour, cards.Count(status => status == 200));
        Assert.Equal(429, cards[^1]);
    }

    /// <summary>Only the timing of a password's check tells of the account, so a name without one costs as much.</summary>
    [Fact]
    public async Task A_name_without_an_account_is_answered_as_a_wrong_password_after_as_long()
    {
        await server.Call(Register, new("Maya", "maya@example.org", "secret-word"));
        // Answers moves no clock, so the guesses of each name fall together and the last one meets
        // the wait.
        var known = await Answers("maya", LoginKind.UserName);
        var unknown = await Answers("nobody", LoginKind.UserName);
        var unknownEmail = await Answers("nobody@example.org", LoginKind.Email);

        // Messages are compared along with the codes, since a different wording would tell as much
        // as a different code.
        Assert.Equal(known.Answers, unknown.Answers);
        Assert.Equal(known.Answers, unknownEmail.Answers);
        Assert.Equal(BackendErrorCode.WrongCredentials, known.Answers[0].Code);
        Assert.Equal(BackendErrorCode.TooManyRequests, known.Answers[^1].Code);
        // The bounds are wide because a busy machine stretches times. They still catch a name that
        // is refused without the work of checking a password, which would be many times quicker.
        Assert.InRange(unknown.Checking / known.Checking, 0.25, 4);

        async Task<(List<(BackendErrorCode Code, string Message)> Answers, double Checking)> Answers(
            string name,
            LoginKind kind
        )
        {
            var answers = new List<(BackendErrorCode Code, string Message)>();
            var checking = System.Diagnostics.Stopwatch.StartNew();
            // One guess more than the free ones: the free ones are answered as wrong, the last as
            // too many.
            for (int guess = 0; guess <= Shipped.FreeWrongPasswords; guess++)
            {
                var refusal = await Assert.ThrowsAsync<BackendException>(() =>
                    server.Call(Login, new(kind, name, Password: "a guess"))
                );
                answers.Add((refusal.Code, refusal.Message));
            }
            return (answers, checking.Elapsed.TotalMilliseconds);
        }
    }

    [Fact]
    public async Task Guessing_the_tools_key_is_slowed_after_a_few_wrong_keys()
    {
        // The limiter gives back a guess every few seconds of its own clock, which may fall among these.
        var statuses = new List<int>();
        // Stops at the first refusal, or at twice the limit so that a limiter that does nothing
        // cannot hold the test up.
        while (statuses.LastOrDefault() != 429 && statuses.Count < 2 * Shipped.WrongToolsKeysPerMinute)
            statuses.Add(await Ask("a guess"));
        // The first guesses, up to the limit, must be answered as forbidden, so the refusal may
        // come later than that but not sooner.
        Assert.Equal(
            Enumerable.Repeat(403, Shipped.WrongToolsKeysPerMinute),
            statuses.Take(Shipped.WrongToolsKeysPerMinute)
        );
        Assert.Equal(429, statuses[^1]);
        // Even the right key is refused now. Were it let through, a guesser could go on trying and
        // know it by its answer.
        Assert.Equal(429, await Ask(ToolsKey));
        // Another address has a count of its own, so the right key works there, and the list is
        // empty because no card was filed.
        using var neighbour = From("127.0.0.2");
        neighbour.DefaultRequestHeaders.Add(ServerPaths.ToolsKeyHeader, ToolsKey);
        Assert.Equal("[]", await neighbour.GetStringAsync(ServerPaths.Cards));

        async Task<int> Ask(string key)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, ServerPaths.Cards);
            request.Headers.Add(ServerPaths.ToolsKeyHeader, key);
            return (int)(await server.Http.SendAsync(request)).StatusCode;
        }
    }

    /// <summary>The game's form sends a label and a name for a title, and its message of 500 letters with a footer.</summary>
    [Fact]
    public async Task A_card_is_bounded_as_the_games_form_and_read_back_as_text()
    {
        // 25 letters of markup and 500 more make 525; the footer of 1500 brings the description to
        // 2025, which is taken. Below, 4001 letters are not, nor is a name of 101.
        string message = "<script>alert(1)</script>" + new string('m', 500);
        Assert.Equal(
            200,
            await File(server.Http, null, name: "Bug - <b>Maya</b>", description: message + new string('f', 1500))
        );
        Assert.Equal(400, await File(server.Http, null, name: new string('t', 101)));
        Assert.Equal(400, await File(server.Http, null, description: new string('d', 4001)));

        using var listing = new HttpRequestMessage(HttpMethod.Get, ServerPaths.Cards);
        listing.Headers.Add(ServerPaths.ToolsKeyHeader, ToolsKey);
        using var answer = await server.Http.SendAsync(listing);
        string text = await answer.Content.ReadAsStringAsync();
        // The header tells a browser not to guess another type for the answer, such as a page,
        // from what it contains.
        Assert.Equal("nosniff", answer.Headers.GetValues("X-Content-Type-Options").Single());
        // The markup goes out escaped, with no raw bracket in the text, and reading the JSON gives
        // the name back unchanged.
        Assert.DoesNotContain("<", text);
        Assert.Equal(
            "Bug - <b>Maya</b>",
            System.Text.Json.JsonDocument.Parse(text).RootElement[0].GetProperty("Name").GetString()
        );
    }

    [Fact]
    public async Task Behind_a_named_door_each_player_has_limits_of_his_own_and_nobody_else_names_an_address()
    {
        const string Door = "127.0.0.3",
            Key = "the-doors-secret";
        using var doored = new TestServer(settings =>
            (settings.Limits, settings.Doors, settings.DoorKey) = (new(), [Door], Key)
        );
        // The base address is that of the doored server, not of the one that the other tests use.
        using var door = TestServer.From(Door, doored.Http.BaseAddress);
        using var other = TestServer.From("127.0.0.4", doored.Http.BaseAddress);
        // Three more than the limit, so a client counted as a single address sees exactly three
        // refusals.
        int tries = Shipped.SignInsPerMinute + 3;
        var throughDoor = new List<int>();
        // Every process on the door's machine shares its address; only the door knows the secret.
        var besideTheDoor = new List<int>();
        var elsewhere = new List<int>();
        // Each request names a new player. Only the first client has both the door's address and
        // its key, so its players are counted one by one. The second lacks the key and the third
        // the address: their header is ignored, and each is counted under the address it connects
        // from.
        for (int player = 0; player < tries; player++)
        {
            throughDoor.Add(await SignInFrom(door, $"10.0.0.{player + 1}", Key));
            besideTheDoor.Add(await SignInFrom(door, $"10.0.1.{player + 1}", "a guess"));
            elsewhere.Add(await SignInFrom(other, $"10.0.2.{player + 1}", Key));
        }
        Assert.DoesNotContain(429, throughDoor);
        Assert.Equal(tries - Shipped.SignInsPerMinute, besideTheDoor.Count(status => status == 429));
        Assert.Equal(tries - Shipped.SignInsPerMinute, elsewhere.Count(status => status == 429));

        static async Task<int> SignInFrom(HttpClient client, string player, string key)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{ServerPaths.Backend}/Login")
            {
                Content = new StringContent(
                    """{ "Kind": 0, "Key": "no-such-device" }""",
                    System.Text.Encoding.UTF8,
                    "application/json"
                ),
            };
            request.Headers.Add("X-Forwarded-For", player);
            request.Headers.Add(ServerPaths.DoorKeyHeader, key);
            // No such device exists, so no sign-in here succeeds; the test looks only for 429.
            using var answer = await client.SendAsync(request);
            return (int)answer.StatusCode;
        }
    }

    /// <summary>
    /// Sign-ins past the limit are refused before a byte of their bodies is read. Many at once, each sent in two parts
    /// with its answer heard between them, as a client that writes while it listens: each is answered, its connection
    /// takes the rest of the body, and then a request more.
    /// </summary>
    [Fact]
    public async Task Answers_that_come_before_the_body_is_read_are_heard_and_the_connection_goes_on()
    {
        const int AtOnce = 50;
        // Objects nested 5000 deep, 14 bytes to open each, one digit and 5000 closing braces:
        // 75001 bytes, of which the first part sent is 37500.
        string deep = string.Concat(Enumerable.Repeat("""{ "UserName": """, 5_000)) + "1" + new string('}', 5_000);
        // Uses up the address's sign-ins, so that the exchanges below are refused for the limit.
        while (await Post("/backend/Login", "{}") != 429) { }

        // Task.Run starts each exchange on the thread pool, so that they overlap.
        var exchanges = await Task.WhenAll(
            Enumerable.Range(0, AtOnce).Select(_ => Task.Run(() => TwoRequestsOnOneConnection(deep)))
        );

        Assert.All(exchanges, exchange => Assert.Equal((429, 429), exchange));
    }

    /// <summary>The statuses of a sign-in whose body goes in two parts, and of another after it on its connection.</summary>
    async Task<(int, int)> TwoRequestsOnOneConnection(string body)
    {
        // Each connect, read and write takes this token, so a server that waits for the whole body
        // fails the test and does not hang it.
        using var hangGuard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var address = server.Host.Address;
        using var client = new System.Net.Sockets.TcpClient();
        await client.ConnectAsync(address.Host, address.Port, hangGuard.Token);
        var stream = client.GetStream();
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        int half = bytes.Length / 2;
        await Write(Head(bytes.Length));
        await stream.WriteAsync(bytes.AsMemory(0, half), hangGuard.Token);
        // The head has promised the whole body and half of it is still unsent, so an answer here
        // must come before the body is complete.
        int first = await ReadAnswer();
        try
        {
            // The rest has to follow: the server finds the next request by the length promised,
            // and would otherwise take the new head for part of this body.
            await stream.WriteAsync(bytes.AsMemory(half), hangGuard.Token);
            await Write(Head(2) + "{}");
            return (first, await ReadAnswer());
        }
        catch (IOException)
        {
            // A connection broken while writing gives 0, as one closed while reading does, so the
            // comparison shows which answer was missing.
            return (first, 0);
        }

        string Head(int length) =>
            $"POST /backend/Login HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/json\r\n"
            + $"Content-Length: {length}\r\n\r\n";

        Task Write(string text) =>
            stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(text), hangGuard.Token).AsTask();

        // The status of one answer, read to the end of its body; 0 for a connection that closed.
        async Task<int> ReadAnswer()
        {
            // Read byte by byte up to the blank line that ends the head. A larger read could
            // swallow part of the body, which is then read by its length. The span is taken anew
            // each time, because adding to the list may move its storage.
            var head = new List<byte>();
            var one = new byte[1];
            while (!System.Runtime.InteropServices.CollectionsMarshal.AsSpan(head).EndsWith("\r\n\r\n"u8))
            {
                if (await stream.ReadAsync(one, hangGuard.Token) == 0)
                    return 0;
                head.Add(one[0]);
            }
            string[] lines = System.Text.Encoding.ASCII.GetString([.. head]).Split("\r\n");
            // The answer must state its length; without that header, First throws.
            string length = lines.First(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            // The body is read off the stream so that the next answer begins at its status line.
            await stream.ReadExactlyAsync(new byte[int.Parse(length["Content-Length:".Length..])], hangGuard.Token);
            // The status is the second word of the first line: "HTTP/1.1 429 ..." gives 429.
            return int.Parse(lines[0].Split(' ')[1]);
        }
    }

    /// <summary>A client whose requests come from another loopback address.</summary>
    HttpClient From(string address) => TestServer.From(address, server.Http.BaseAddress);

    /// <summary>
    /// Files a card with the server's own tracker key and token, so that its status depends on the
    /// limits and on the sizes of name and description. Without a ticket the header is left out.
    /// </summary>
    async Task<int> File(
        HttpClient http,
        string? ticket,
        string path = ServerPaths.Cards,
        string name = "Bug - Maya",
        string description = "It rolls uphill."
    )
    {
        var keys = server.Settings.Keys;
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = JsonContent.Create(
                new
                {
                    idList = "help",
                    key = keys.Tracker,
                    token = keys.TrackerToken,
                    name,
                    desc = description,
                    idLabels = new[] { "bug" },
                }
            ),
        };
        if (ticket != null)
            request.Headers.Add(ServerPaths.TicketHeader, ticket);
        using var answer = await http.SendAsync(request);
        return (int)answer.StatusCode;
    }

    async Task<int> Post(string path, string body)
    {
        using var answer = await server.Http.PostAsync(
            path,
            new StringContent(body, System.Text.Encoding.UTF8, "application/json")
        );
        return (int)answer.StatusCode;
    }

    /// <summary>
    /// Null stands for success. Exceptions other than a backend refusal pass through and fail the
    /// test.
    /// </summary>
    static async Task<BackendErrorCode?> CodeOf(Task request)
    {
        try
        {
            await request;
            return null;
        }
        catch (BackendException refusal)
        {
            return refusal.Code;
        }
    }
}
