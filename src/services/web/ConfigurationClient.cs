using System.Text.Json;
using System.Text.Json.Nodes;

namespace Veltrana.Services;

/// <summary>Fetches the remote configuration. It keeps no copy, so values are always fresh from the server.</summary>
public sealed class ConfigurationClient(WebAccess web)
{
    /// <summary>Null when the fetch failed.</summary>
    public async Task<RemoteValues?> Fetch(string environment)
    {
        var reply = await web.Get($"{ServerPaths.Configuration}?env={Uri.EscapeDataString(environment)}");
        try
        {
            return reply.IsSuccess ? new RemoteValues(Json.Read<JsonObject>(reply.Text)) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
