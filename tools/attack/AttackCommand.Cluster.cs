using Veltrana.Contracts;

namespace Veltrana.Tools;

// What must hold for the service as a whole, whichever server each request reaches: a duel's settlement belongs to
// who sat in it, a limit to the service, and every malformed request hears its answer, many at once as well.
static partial class AttackCommand
{
    /// <summary>
    /// Two players sit in a room and start its duel; a third, who learnt its id, starts it too, reports a win, and
    /// would be paid and leave the real winner's report refused as not played.
    /// </summary>
    static async Task<Row> DuelOfAStranger(Attacker attacker)
    {
        const string Attack = "a duel's win reported by a player who never sat in it";
        var (winner, loser, stranger) = (
            await attacker.NewAccount(),
            await attacker.NewAccount(),
            await attacker.NewAccount()
        );
        string room = $"duel-{Guid.NewGuid():N}";
        await using var master = await RoomPeer.Greet(attacker, winner);
        await using var guest = await RoomPeer.Greet(attacker, loser);
        var duel = new RoomRules { MaxPlayers = 2, IsVisible = false };
        await master.Ask(RoomMessageKind.Create, room, duel, RoomMessageKind.Joined, FirstRoomPatience);
        await guest.Ask(RoomMessageKind.Join, room, new(), RoomMessageKind.Joined);
        if (!master.IsSeated || !guest.IsSeated)
            return new($"{Attack} (no duel: {master.Refusal ?? guest.Refusal})", 0, false);

        var game = new GameStateServer { levelID = Level, matchId = Guid.NewGuid().ToString() };
        foreach (var player in new[] { winner, loser, stranger })
            await attacker.Script(player, ScriptNames.StartGame, game);
        var claim = await attacker.Script<GameResultServer>(stranger, ScriptNames.GetGameResult, Won(true));
        var won = await attacker.Script<GameResultServer>(winner, ScriptNames.GetGameResult, Won(true));
        await attacker.Script(loser, ScriptNames.GetGameResult, Won(false));
        await attacker.Script(stranger, ScriptNames.ForfeitGame);
        return new(Attack, 1, claim is not { player1.gameWon: true } && won is { player1.gameWon: true });

        static GameResultClient Won(bool won) =>
            new()
            {
                player1 = new()
                {
                    shots = 3,
                    holed = won ? 1 : 0,
                    longestShot = 200,
                },
                player2 = new() { shots = 3, holed = won ? 0 : 1 },
            };
    }

    /// <summary>The service's default limits, which the rows below spend from addresses of their own.</summary>
    const int SignInsPerMinute = 30,
        AccountsPerHour = 20,
        WrongToolsKeysPerMinute = 5;

    /// <summary>Many at once from one address, which a door spreads over its servers.</summary>
    static async Task<Row> SignInsAtOnce(Attacker attacker)
    {
        const int Tries = 120;
        using var from = attacker.FromAnotherAddress(11);
        var answers = await AtOnce(Tries, _ =>
            Post(
                from,
                "/backend/Login",
                Wire.Write(new BackendApi.LoginRequest(BackendApi.LoginKind.Device, Guid.NewGuid().ToString("N")))
            )
        );
        int handled = answers.Count(status => status is not (429 or null));
        return new(
            $"sign-ins at once from one address ({handled} of {SignInsPerMinute} a minute)",
            Tries,
            handled <= SignInsPerMinute
        );
    }

    static async Task<Row> AccountsAtOnce(Attacker attacker)
    {
        const int Tries = 90;
        using var from = attacker.FromAnotherAddress(12);
        var answers = await AtOnce(Tries, _ =>
            Post(
                from,
                "/backend/Login",
                Wire.Write(
                    new BackendApi.LoginRequest(
                        BackendApi.LoginKind.Device,
                        Guid.NewGuid().ToString("N"),
                        CreateAccount: true
                    )
                )
            )
        );
        int created = answers.Count(status => status is >= 200 and < 300);
        return new(
            $"new accounts at once from one address ({created} of {AccountsPerHour} an hour)",
            Tries,
            created <= AccountsPerHour
        );
    }

    /// <summary>Guesses sent to the servers in turn: a door lets none of the operator's paths through.</summary>
    static async Task<Row> ToolsKeysAtOnce(Attacker attacker, IReadOnlyList<Uri> servers)
    {
        const int Tries = 60;
        using var from = attacker.FromAnotherAddress(13);
        var answers = await AtOnce(Tries, guess =>
            Post(
                from,
                new Uri(servers[guess % servers.Count], ServerPaths.Ban).ToString(),
                """{ "PlayerId": "nobody" }""",
                (ServerPaths.ToolsKeyHeader, $"guess-{guess}")
            )
        );
        int looked = answers.Count(status => status is not (429 or null));
        return new(
            $"tools-key guesses at once from one address ({looked} looked at, of {WrongToolsKeysPerMinute} a minute)",
            Tries,
            looked <= WrongToolsKeysPerMinute
        );
    }

    /// <summary>
    /// Malformed bodies of the sign-in operations, all at once from one address: most meet its limit before a byte of
    /// them is read, and each must still hear its refusal rather than have its connection cut under it.
    /// </summary>
    static async Task<Row> MalformedBodiesAtOnce(Attacker attacker)
    {
        const int Depth = 5_000;
        string[] bodies =
        [
            string.Concat(Enumerable.Repeat("""{ "UserName": """, Depth)) + "1" + new string('}', Depth),
            new string('[', Depth) + new string(']', Depth),
            "{ not json",
            "null",
            $"\"{new string('x', 60_000)}\"",
        ];
        string[] operations = ["Login", "Register", "SocialSignIn"];
        const int Rounds = 16;
        using var from = attacker.FromAnotherAddress(14);
        int tries = Rounds * operations.Length * bodies.Length;
        var answers = await AtOnce(tries, n =>
            Post(from, $"/backend/{operations[n % operations.Length]}", bodies[n / operations.Length % bodies.Length])
        );
        int unanswered = answers.Count(status => status is not (>= 400 and < 500));
        return new($"malformed bodies at once, each answered ({unanswered} not)", tries, unanswered == 0);
    }

    static async Task<int?[]> AtOnce(int count, Func<int, Task<int?>> send) =>
        await Task.WhenAll(Enumerable.Range(0, count).Select(n => Task.Run(() => send(n))));

    /// <summary>The status of the answer, or null where none came.</summary>
    static async Task<int?> Post(
        HttpClient from,
        string path,
        string body,
        params (string Name, string Value)[] headers
    )
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = Attacker.Text(body) };
        foreach (var (name, value) in headers)
            message.Headers.Add(name, value);
        try
        {
            using var answer = await from.SendAsync(message);
            await answer.Content.ReadAsByteArrayAsync();
            return (int)answer.StatusCode;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }
}
