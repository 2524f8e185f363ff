using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Veltrana.Contracts;

/// <summary>
/// How the game, the server and the content files read and write their data as JSON: the backend's models, title and
/// player data, content and replays. Two forms stand apart on purpose: <see cref="Wire"/>, the services' own strict
/// requests and replies, and the engine's preferences, which cannot see this project.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Nothing here is ever put into a web page, and the texts are full of accents.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new EnumJsonConverter() },
    };

    public static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is malformed, empty or null.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw Missing<T>();

    public static T Read<T>(JsonNode? node) => node.Deserialize<T>(Options) ?? throw Missing<T>();

    /// <summary>For data that may be absent: no text, an empty text and "null" all give the default.</summary>
    public static T? ReadOrDefault<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    public static JsonNode? ToNode(object? value) => JsonSerializer.SerializeToNode(value, Options);

    public static T Copy<T>(T value) => Read<T>(Write(value));

    static JsonException Missing<T>() => new($"Expected {typeof(T).Name}, found null.");
}
