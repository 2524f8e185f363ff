using Veltrana.Contracts;

namespace Veltrana.Tools;

/// <summary>
/// Attacks a server as someone on the same network would, with the game's own keys and plain requests, and prints
/// what held. The limits of one address are spent last, since the other attacks need accounts.
/// </summary>
static partial class AttackCommand
{
    [Command(
        "attack",
        "Attacks the server at --server URL, or a front door there with --servers URL,URL... behind it; exits 1 if any attack got in"
    )]
    static async Task<int> Run(Arguments arguments)
    {
        if (
            !Uri.TryCreate(arguments.Text("server"), UriKind.Absolute, out var server)
            || !server.IsLoopback
            || BehindTheDoor(arguments) is not { } servers
        )
        {
            Console.Error.WriteLine(
                "attack --server URL [--servers URL,URL...], where each URL is on this machine and --servers are the servers behind a door at --server"
            );
            return 2;
        }
        await Ready(server, servers);
        using var attacker = new Attacker(server);
        var (player, victim) = (await attacker.NewAccount(), await attacker.NewAccount());
        Func<Task<Row>>[] attacks =
        [
            () => ForgedTicket(attacker),
            () => MalformedBodies(attacker),
            () => DeepBodies(attacker),
            () => PathTraversal(attacker),
            () => AnotherPlayersIdInABody(attacker, player, victim),
            () => ImpossibleReport(attacker, player),
            () => HoleOfAnotherTour(attacker, victim),
            () => TaskValues(attacker, player),
            () => TaskValuesOfAForfeit(attacker),
            () => TaskValuesOfARestart(attacker),
            () => EarlyClaim(attacker, player),
            () => AdvertWithoutAdvert(attacker, player),
            () => AdvertsAtOnce(attacker, player),
            () => StoreWithoutReceipt(attacker, player),
            () => OneReceiptAtOnce(attacker, player),
            () => ReplayUnderAnotherId(attacker, player, victim),
            () => ForgedReplaysOfASettledMatch(attacker, victim),
            () => FlagOthersReplays(attacker, player),
            () => DeleteWithGameKey(attacker),
            () => LookAlikeNames(attacker, player, victim),
            () => NamePastTheLengthRule(attacker, player),
            () => NonMasterOpensTheRoom(attacker),
            () => DuelOfAStranger(attacker),
            () => OneTokenManyConnections(attacker, player),
            () => UnboundedRoomValues(attacker, player),
            () => OnePlayerManyTokens(attacker, player),
            () => SignOutEndsTheTicket(attacker),
            () => RecoveryTellsAccounts(attacker, player),
            () => SignInTellsAccounts(attacker, player),
            () => MalformedBodiesAtOnce(attacker),
            () => SignInsAtOnce(attacker),
            () => AccountsAtOnce(attacker),
            () => ToolsKeysAtOnce(attacker, servers.Count == 0 ? [server] : servers),
            () => ToolsKeyGuesses(servers.FirstOrDefault() ?? server),
            () => OversizedCard(attacker),
            () => WrongPasswordsInARow(attacker),
            () => WrongPasswordsAtOnce(attacker),
            () => RecoveryCards(attacker, player),
            () => CardsOfOnePlayer(attacker, player),
            () => EventFlood(attacker, player),
            () => NewAccountsFromOneAddress(attacker),
            () => LimitsUnderOtherSpellings(attacker),
            () => FiguresWithoutTheToolsKey(servers.Count == 0 ? [server] : servers),
            .. servers.Count == 0
                ? Array.Empty<Func<Task<Row>>>()
                :
                [
                    () => OperatorEndpointsThroughTheDoor(attacker),
                    () => ErrorsThroughTheDoor(attacker),
                    () => ForgedAddressLocksOutAPlayer(attacker, servers),
                    () => ForgedAddressesSpreadGuesses(servers),
                ],
        ];
        var rows = new List<Row>();
        foreach (var attack in attacks)
            rows.Add(await attack());
        Print(rows);
        return rows.All(row => row.Held) ? 0 : 1;
    }

    /// <summary>The attacks begin once every server behind the door says it is ready, and the door leads to one.</summary>
    static async Task Ready(Uri door, List<Uri> servers)
    {
        if (servers.Count == 0)
            return;
        using var asker = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            Timeout = TimeSpan.FromSeconds(5),
        };
        var patience = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        foreach (
            var address in servers
                .Select(server => new Uri(server, "/health/ready"))
                .Append(new(door, ServerPaths.Health))
        )
            while (!await Answers(asker, address))
            {
                if (DateTime.UtcNow > patience)
                    throw new InvalidOperationException($"{address} does not answer.");
                await Task.Delay(250);
            }

        static async Task<bool> Answers(HttpClient asker, Uri address)
        {
            try
            {
                using var answer = await asker.GetAsync(address);
                return answer.IsSuccessStatusCode;
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
            {
                return false;
            }
        }
    }

    /// <summary>None without a door; null when one is not an address on this machine.</summary>
    static List<Uri>? BehindTheDoor(Arguments arguments)
    {
        var servers = new List<Uri>();
        foreach (
            string text in (arguments.Text("servers") ?? "").Split(
                ',',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            )
        )
        {
            if (!Uri.TryCreate(text, UriKind.Absolute, out var server) || !server.IsLoopback)
                return null;
            servers.Add(server);
        }
        return servers;
    }

    /// <summary>One attack: how often it was tried, and whether the server kept it out every time.</summary>
    sealed record Row(string Attack, int Tries, bool Held);

    static void Print(List<Row> rows)
    {
        int width = rows.Max(row => row.Attack.Length);
        Console.WriteLine($"{"attack".PadRight(width)}  tries  held");
        foreach (var row in rows)
            Console.WriteLine($"{row.Attack.PadRight(width)}  {row.Tries, 5}  {(row.Held ? "yes" : "NO")}");
        Console.WriteLine($"{rows.Count(row => row.Held)} held, {rows.Count(row => !row.Held)} let in");
    }
}
