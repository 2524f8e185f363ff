using System.Text.Json.Nodes;

namespace Veltrana.Services;

/// <summary>The remote configuration's values. One that is absent or of another type reads as the default.</summary>
public sealed class RemoteValues(JsonObject values)
{
    public bool GetBool(string key, bool fallback = false) => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public string GetJson(string key, string fallback = "{}") => values[key]?.ToJsonString() ?? fallback;

    T Get<T>(string key, T fallback) =>
        values[key] is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;
}
