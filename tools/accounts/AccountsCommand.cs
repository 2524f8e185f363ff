using System.Net.Http.Json;
using Microsoft.Extensions.Configuration;
using Veltrana.Contracts;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>
/// Readies players for two games on one server: each device folder gets its id and, on the server, an account past
/// the onboarding at a tour, set by the server's own scripts. Live duels are for tour 1 and beyond.
/// </summary>
public static class AccountsCommand
{
    [Command(
        "accounts",
        "DEVICE_DIR... --data SERVER_DIR [--tour 1]: players at a tour, for games on a server that is not running"
    )]
    static async Task<int> Run(Arguments arguments)
    {
        var tour = arguments.Number("tour", 1);
        if (arguments.Words.Count == 0 || arguments.Text("data") is null || tour < 1)
            throw new DriverException("Name the device folders, the server's with --data, and a tour of 1 or more.");
        // The server's own settings, as its program reads them, on a port of its own.
        var settings = ServerSettings.From(
            new ConfigurationBuilder().AddCommandLine([.. arguments.Options]).Build()
        ) with
        {
            Urls = "http://127.0.0.1:0",
        };
        foreach (var (device, playerId) in await Ready(settings, arguments.Words, c => c.SkipOnboarding().AtTour(tour)))
            Console.WriteLine($"{device}: player {playerId} at tour {tour}");
        return 0;
    }

    /// <summary>
    /// Gives each device folder its id and an account on the server of the settings, changed by <paramref name="edit"/>,
    /// on a server of its own that runs only meanwhile.
    /// </summary>
    /// <returns>Each device folder with its player's id.</returns>
    public static async Task<List<(string Device, string PlayerId)>> Ready(
        ServerSettings settings,
        IEnumerable<string> devices,
        Action<ScriptContext> edit
    )
    {
        using var server = ServerHost.Start(settings, TimeProvider.System);
        using var http = new HttpClient { BaseAddress = server.Address };
        List<(string, string)> ready = [];
        foreach (var device in devices)
        {
            var (id, _) = Device.ReadId(Device.CredentialsIn(device));
            var login = await SignIn(http, id);
            await server.Backend.Edit(login.PlayerId, edit);
            ready.Add((device, login.PlayerId));
        }
        return ready;
    }

    static async Task<LoginResult> SignIn(HttpClient http, string deviceId)
    {
        var request = new BackendApi.LoginRequest(BackendApi.LoginKind.Device, deviceId, CreateAccount: true);
        using var response = await http.PostAsJsonAsync(
            $"{ServerPaths.Backend}/{BackendApi.Login.Name}",
            request,
            Wire.Options
        );
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<LoginResult>(Wire.Options))!;
    }
}
