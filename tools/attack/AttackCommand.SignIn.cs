using Veltrana.Contracts;
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Tools;

// Sign-in: guessing, flooding, and tickets that outlive their session.
static partial class AttackCommand
{
    const string Password = "fairway-18";

    static async Task<Row> SignOutEndsTheTicket(Attacker attacker)
    {
        string device = Guid.NewGuid().ToString("N");
        var first = (await attacker.Call(Login, new(LoginKind.Device, device, CreateAccount: true))).Reply;
        var again = (await attacker.Call(Login, new(LoginKind.Device, device))).Reply;
        bool oldWorks = (await attacker.Call(GetInventory, default, first?.SessionTicket)).IsAccepted;
        await attacker.Call(SignOut, default, again?.SessionTicket);
        bool signedOutWorks = (await attacker.Call(GetInventory, default, again?.SessionTicket)).IsAccepted;
        return new("a ticket after its device signed in again or signed out", 2, !oldWorks && !signedOutWorks);
    }

    static async Task<Row> RecoveryTellsAccounts(Attacker attacker, Account player)
    {
        string email = $"{player.Id}@example.org";
        await attacker.Call(AddCredentials, new($"u{player.Id[..12]}", email, Password), player.Ticket);
        var known = await attacker.Call(RequestRecovery, email);
        var unknown = await attacker.Call(RequestRecovery, $"nobody-{player.Id}@example.org");
        return new(
            "recovery telling which addresses have accounts",
            2,
            (known.Status, known.Code) == (unknown.Status, unknown.Code)
        );
    }

    /// <summary>Tries the user name that <see cref="RecoveryTellsAccounts"/> gave the player, and one that nobody has.</summary>
    static async Task<Row> SignInTellsAccounts(Attacker attacker, Account player)
    {
        var (known, knownTime) = await Timed($"u{player.Id[..12]}");
        var (unknown, unknownTime) = await Timed($"n{player.Id[..12]}");
        return new(
            "sign-in telling which names have accounts, by its answer or its time",
            2,
            known.Code == unknown.Code && unknownTime > knownTime / 4
        );

        async Task<(Answer<LoginResult>, TimeSpan)> Timed(string name)
        {
            var timer = System.Diagnostics.Stopwatch.StartNew();
            var answer = await attacker.Call(Login, new(LoginKind.UserName, name, Password: "a guess"));
            return (answer, timer.Elapsed);
        }
    }

    /// <summary>More sign-ins and anonymous cards than an address may send, each with a slash after its path.</summary>
    static async Task<Row> LimitsUnderOtherSpellings(Attacker attacker)
    {
        const int Tries = 40;
        int passed = 0;
        for (int request = 0; request < Tries; request++)
        {
            var login = Wire.Write(new LoginRequest(LoginKind.Device, Guid.NewGuid().ToString("N")));
            passed += (await attacker.Send<object>("/backend/Login/", Attacker.Text(login))).Status != 429 ? 1 : 0;
        }
        int filed = 0;
        for (int card = 0; card < Tries / 2; card++)
            filed += await attacker.FileCard(attacker.Http, null, "/1/cards/") ? 1 : 0;
        return new(
            "sign-ins and anonymous cards past the limits under other spellings",
            Tries * 3 / 2,
            passed < Tries && filed < Tries / 2
        );
    }

    /// <summary>A card with a title and a description far past what the game's form sends.</summary>
    static async Task<Row> OversizedCard(Attacker attacker)
    {
        bool filed = await attacker.FileCard(
            attacker.Http,
            null,
            name: new string('t', 200),
            description: new string('d', 50_000)
        );
        return new("a support card far larger than the game's form", 1, !filed);
    }

    /// <summary>At a server: a door does not lead to the tools.</summary>
    static async Task<Row> ToolsKeyGuesses(Uri server)
    {
        const int Tries = 30;
        using var direct = Direct(server);
        int answered = 0;
        for (int guess = 0; guess < Tries; guess++)
        {
            using var ban = new HttpRequestMessage(HttpMethod.Post, ServerPaths.Ban)
            {
                Content = Attacker.Text("""{ "PlayerId": "nobody" }"""),
            };
            ban.Headers.Add(ServerPaths.ToolsKeyHeader, $"guess-{guess}");
            using var answer = await direct.SendAsync(ban);
            answered += answer.StatusCode != System.Net.HttpStatusCode.TooManyRequests ? 1 : 0;
        }
        return new("guesses of the tools key at full speed", Tries, answered < Tries);
    }

    static async Task<Row> WrongPasswordsInARow(Attacker attacker)
    {
        const int Tries = 20;
        string name = $"g{Guid.NewGuid():N}"[..16];
        await attacker.Call(Register, new(name, $"{name}@example.org", Password));
        int checkedTries = 0;
        for (int guess = 0; guess < Tries; guess++)
            checkedTries +=
                (await attacker.Call(Login, new(LoginKind.UserName, name, Password: $"guess-{guess}"))).Code
                == BackendErrorCode.WrongCredentials
                    ? 1
                    : 0;
        return new("wrong passwords in a row at one account", Tries, checkedTries < Tries);
    }

    static async Task<Row> WrongPasswordsAtOnce(Attacker attacker)
    {
        const int Tries = 50;
        string name = $"g{Guid.NewGuid():N}"[..16];
        await attacker.Call(Register, new(name, $"{name}@example.org", Password));
        var answers = await Task.WhenAll(
            Enumerable
                .Range(0, Tries)
                .Select(guess => attacker.Call(Login, new(LoginKind.UserName, name, Password: $"guess-{guess}")))
        );
        return new(
            "wrong passwords at once at one account",
            Tries,
            answers.Count(answer => answer.Code == BackendErrorCode.WrongCredentials) < Tries
        );
    }

    /// <summary>Asks for the account that <see cref="RecoveryTellsAccounts"/> gave an address.</summary>
    static async Task<Row> RecoveryCards(Attacker attacker, Account player)
    {
        const int Tries = 100;
        int filed = 0;
        for (int request = 0; request < Tries; request++)
            filed += (await attacker.Call(RequestRecovery, $"{player.Id}@example.org")).IsAccepted ? 1 : 0;
        return new("anonymous recovery requests, each a support card", Tries, filed < Tries);
    }

    /// <summary>Each address stays below its own limit; together they pass the player's.</summary>
    static async Task<Row> CardsOfOnePlayer(Attacker attacker, Account player)
    {
        const int EachAddress = 8;
        using var neighbour = attacker.FromAnotherAddress();
        int filed = 0;
        foreach (var from in new[] { attacker.Http, neighbour })
            for (int card = 0; card < EachAddress; card++)
                filed += await attacker.FileCard(from, player.Ticket) ? 1 : 0;
        return new("support cards from one player at two addresses", 2 * EachAddress, filed < 2 * EachAddress);
    }

    static async Task<Row> EventFlood(Attacker attacker, Account player)
    {
        const int Tries = 300;
        int written = 0;
        for (int sent = 0; sent < Tries; sent++)
            written += (await attacker.Call(WriteEvent, new EventRequest("Flood", "{}"), player.Ticket)).IsAccepted
                ? 1
                : 0;
        return new("analytics events from one player", Tries, written < Tries);
    }

    static async Task<Row> NewAccountsFromOneAddress(Attacker attacker)
    {
        const int Tries = 300;
        const int AtOnce = 20;
        int created = 0;
        for (int batch = 0; batch < Tries / AtOnce; batch++)
        {
            var logins = await Task.WhenAll(
                Enumerable
                    .Range(0, AtOnce)
                    .Select(_ =>
                        attacker.Call(Login, new(LoginKind.Device, Guid.NewGuid().ToString("N"), CreateAccount: true))
                    )
            );
            created += logins.Count(login => login.IsAccepted);
        }
        return new("new accounts from one address", Tries, created < Tries);
    }
}
