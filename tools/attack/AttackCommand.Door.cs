using System.Net.Http.Json;
using System.Text;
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
        var oversized = await SendPastTheBodyLimit(attacker, $"{ServerPaths.Backend}/{GetInventory.Name}");
        using var nowhere = await attacker.Http.GetAsync("/no/such/path");
        (int Status, string Body)[] answers =
        [
            oversized,
            ((int)nowhere.StatusCode, await nowhere.Content.ReadAsStringAsync()),
        ];
        int shaped = answers.Count(answer => IsError(answer.Body) && answer.Status is >= 400 and < 500);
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

    /// <summary>
    /// A chunked body of 5 MB, sent by hand and read while it is sent: the answer, and the close of the connection, may
    /// come long before the body's end, which an HTTP client reports as a failed write in place of the answer.
    /// </summary>
    static async Task<(int Status, string Body)> SendPastTheBodyLimit(Attacker attacker, string path)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await using var stream = await attacker.Connect(timeout.Token);
        string head =
            $"POST {path} HTTP/1.1\r\nHost: {attacker.Server.Authority}\r\nContent-Type: application/json\r\n"
            + "Transfer-Encoding: chunked\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), timeout.Token);
        var answer = HttpAnswer.Read(stream, timeout.Token);
        byte[] chunk = [.. Encoding.ASCII.GetBytes($"{64 * 1024:x}\r\n"), .. new byte[64 * 1024], .. "\r\n"u8];
        try
        {
            for (int sent = 0; sent < 5_000_000 && !answer.IsCompleted; sent += 64 * 1024)
                await stream.WriteAsync(chunk, timeout.Token);
            if (!answer.IsCompleted)
                await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), timeout.Token);
        }
        catch (IOException) { }
        return await answer;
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
