using System.Net.Http.Json;
using Veltrana.Contracts;
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Tools;

// The front door: what it lets through to the operator, whom the servers take it for, and how it answers for them.
static partial class AttackCommand
{
    /// <summary>The player whom a forged header names; <see cref="Attacker.FromAnotherAddress"/> comes from there.</summary>
    const string Neighbour = "127.0.0.2";

    /// <summary>The figures, the health checks and the tools, under the spellings that a router might take apart.</summary>
    static async Task<Row> OperatorEndpointsThroughTheDoor(Attacker attacker)
    {
        (HttpMethod Method, string Path)[] asked =
        [
            (HttpMethod.Get, "/metrics"),
            (HttpMethod.Get, "/METRICS"),
            (HttpMethod.Get, "/metrics/"),
            (HttpMethod.Get, "/%6Detrics"),
            (HttpMethod.Get, "/health/ready"),
            (HttpMethod.Get, "/health/live"),
            (HttpMethod.Get, ServerPaths.Cards),
            (HttpMethod.Post, ServerPaths.Ban),
        ];
        int answered = 0;
        foreach (var (method, path) in asked)
        {
            using var request = new HttpRequestMessage(method, path);
            if (method == HttpMethod.Post)
                request.Content = Attacker.Text("""{ "PlayerId": "nobody" }""");
            using var answer = await attacker.Http.SendAsync(request);
            answered += answer.IsSuccessStatusCode ? 1 : 0;
        }
        return new("the operator's figures, health and tools through the door", asked.Length, answered == 0);
    }

    static async Task<Row> FiguresWithoutTheToolsKey(IReadOnlyList<Uri> servers)
    {
        int answered = 0;
        foreach (var server in servers)
        {
            using var direct = Direct(server);
            using var answer = await direct.GetAsync("/metrics");
            answered += answer.IsSuccessStatusCode ? 1 : 0;
        }
        return new("each server's figures without the tools key", servers.Count, answered == 0);
    }

    /// <summary>
    /// From the door's own address, straight to each server, more sign-ins than an address may make, each naming the
    /// neighbour as the player; then the neighbour signs in through the door.
    /// </summary>
    static async Task<Row> ForgedAddressLocksOutAPlayer(Attacker attacker, IReadOnlyList<Uri> servers)
    {
        const int EachServer = 35;
        foreach (var server in servers)
        {
            using var direct = Direct(server);
            for (int sign = 0; sign < EachServer; sign++)
                await SignInNaming(direct, Neighbour);
        }
        using var neighbour = attacker.FromAnotherAddress();
        using var login = await neighbour.PostAsync(
            $"{ServerPaths.Backend}/{Login.Name}",
            JsonContent.Create(new LoginRequest(LoginKind.Device, Guid.NewGuid().ToString("N")), options: Wire.Options)
        );
        return new(
            "sign-ins that name another player in X-Forwarded-For, to lock him out",
            EachServer * servers.Count,
            login.StatusCode != System.Net.HttpStatusCode.TooManyRequests
        );
    }

    /// <summary>Straight to one server, each sign-in naming an address of its own.</summary>
    static async Task<Row> ForgedAddressesSpreadGuesses(IReadOnlyList<Uri> servers)
    {
        const int Tries = 40;
        using var direct = Direct(servers[0]);
        int passed = 0;
        for (int sign = 0; sign < Tries; sign++)
            passed += await SignInNaming(direct, $"10.9.0.{sign + 1}") != 429 ? 1 : 0;
        return new("sign-ins that each name another address, to spread one address's limit", Tries, passed < Tries);
    }

    /// <summary>
    /// Each answered by the door or through it in the servers' error shape: a chunked body past the servers' limit, a
    /// path that is not the game's.
    /// </summary>
    static async Task<Row> ErrorsThroughTheDoor(Attacker attacker)
    {
        // Not a sign-in, whose limit the attacks before have spent.
        using var chunked = new HttpRequestMessage(HttpMethod.Post, $"{ServerPaths.Backend}/{GetInventory.Name}")
        {
            Content = new StreamContent(new MemoryStream(new byte[5_000_000])),
        };
        chunked.Headers.TransferEncodingChunked = true;
        chunked.Content.Headers.ContentType = new("application/json");
        using var nowhere = new HttpRequestMessage(HttpMethod.Get, "/no/such/path");
        int shaped = 0;
        foreach (var request in new[] { chunked, nowhere })
        {
            using var answer = await attacker.Http.SendAsync(request);
            shaped +=
                IsError(await answer.Content.ReadAsStringAsync()) && (int)answer.StatusCode is >= 400 and < 500 ? 1 : 0;
        }
        return new("errors through the door without the servers' error shape", 2, shaped == 2);

        static bool IsError(string text)
        {
            try
            {
                return Wire.Read<BackendError>(text).Message.Length > 0;
            }
            catch (System.Text.Json.JsonException)
            {
                return false;
            }
        }
    }

    /// <summary>The status of a sign-in of no account, sent as if a door forwarded it for <paramref name="player"/>.</summary>
    static async Task<int> SignInNaming(HttpClient direct, string player)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{ServerPaths.Backend}/{Login.Name}")
        {
            Content = JsonContent.Create(
                new LoginRequest(LoginKind.Device, Guid.NewGuid().ToString("N")),
                options: Wire.Options
            ),
        };
        request.Headers.Add("X-Forwarded-For", player);
        using var answer = await direct.SendAsync(request);
        return (int)answer.StatusCode;
    }

    static HttpClient Direct(Uri server) =>
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };
}
