using Microsoft.AspNetCore.HttpOverrides;

namespace Veltrana.Server.Operations;

/// <summary>
/// Behind front doors, each player meets the limits of his own address, which the door names in X-Forwarded-For. Only
/// a request from a named door's address that carries the doors' secret names anyone: every process on the door's
/// machine shares its address, and any of them could otherwise lock a player out or spread its guesses over made-up
/// addresses.
/// </summary>
static class FrontDoors
{
    internal static void UseFrontDoors(this WebApplication app, ServerSettings settings)
    {
        if (settings.Doors.Count == 0)
            return;
        string key = settings.DoorKey!;
        app.Use(
            (http, next) =>
            {
                var headers = http.Request.Headers;
                if (!Secrets.KeyMatches(headers[ServerPaths.DoorKeyHeader], key))
                    headers.Remove(ForwardedHeadersDefaults.XForwardedForHeaderName);
                headers.Remove(ServerPaths.DoorKeyHeader);
                return next(http);
            }
        );
        app.UseForwardedHeaders(ForwardedBy(settings.Doors));
    }

    /// <summary>By default loopback would be believed too.</summary>
    static ForwardedHeadersOptions ForwardedBy(IEnumerable<string> doors)
    {
        var options = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor,
            ForwardLimit = 1,
        };
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        foreach (string door in doors)
            options.KnownProxies.Add(System.Net.IPAddress.Parse(door));
        return options;
    }
}
