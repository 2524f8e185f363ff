using Veltrana.Contracts;

namespace Veltrana.Tools;

/// <summary>
/// Attacks a server as someone on the same network would, with the game's own keys and plain requests, and prints
/// what held. The limits of one address are spent last, since the other attacks need accounts.
/// </summary>
static partial class AttackCommand
{
    [Command("attack", "Attacks the server at --server URL; exits 1 if any attack got in")]
    static async Task<int> Run(Arguments arguments)
    {
        if (!Uri.TryCreate(arguments.Text("server"), UriKind.Absolute, out var server) || !server.IsLoopback)
        {
            Console.Error.WriteLine("attack --server URL, where the URL is a server on this machine");
            return 2;
        }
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
            () => ToolsKeyGuesses(attacker),
            () => OversizedCard(attacker),
            () => WrongPasswordsInARow(attacker),
            () => WrongPasswordsAtOnce(attacker),
            () => RecoveryCards(attacker, player),
            () => CardsOfOnePlayer(attacker, player),
            () => EventFlood(attacker, player),
            () => NewAccountsFromOneAddress(attacker),
            () => LimitsUnderOtherSpellings(attacker),
        ];
        var rows = new List<Row>();
        foreach (var attack in attacks)
            rows.Add(await attack());
        Print(rows);
        return rows.All(row => row.Held) ? 0 : 1;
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
