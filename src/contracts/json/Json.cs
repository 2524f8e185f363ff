using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    /// <summary>
    /// Has the serialiser make its reader and writer of each of these types, and of each type that they hold, by
    /// reading, writing and reading again an empty one: the first real read of a type otherwise waits for them, and
    /// for the compiler to compile each member's accessors. What cannot be read empty is left for its first real read.
    /// </summary>
    /// <returns>The types left so.</returns>
    public static List<Type> Ready(IEnumerable<Type> types)
    {
        // As the first read or write would: the options are fixed from here on, with the resolver of their own.
        Options.MakeReadOnly(populateMissingResolver: true);
        List<Type> left = [];
        HashSet<Type> seen = [];
        Stack<Type> next = new(types);
        while (next.TryPop(out var type))
        {
            if (!seen.Add(type) || type.IsPrimitive || type == typeof(string))
                continue;
            if (Nullable.GetUnderlyingType(type) is { } underlying)
                next.Push(underlying);
            else if (Ready(type) is { } held)
                foreach (var inner in held)
                    next.Push(inner);
            else
                left.Add(type);
        }
        return left;
    }

    /// <returns>The types that a value of this type holds; none if the type cannot be read.</returns>
    static IEnumerable<Type>? Ready(Type type)
    {
        try
        {
            var info = Options.GetTypeInfo(type);
            IEnumerable<Type> held = info.Kind switch
            {
                JsonTypeInfoKind.Object => info.Properties.Select(property => property.PropertyType),
                JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary => [info.ElementType!],
                _ => [],
            };
            var empty = info.Kind switch
            {
                JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => "{}",
                JsonTypeInfoKind.Enumerable => "[]",
                _ => null,
            };
            if (empty is not null)
                JsonSerializer.Deserialize(
                    JsonSerializer.Serialize(JsonSerializer.Deserialize(empty, type, Options), type, Options),
                    type,
                    Options
                );
            return [.. held];
        }
        // A type that its first real read will refuse, or whose constructor wants what an empty one lacks.
        catch (Exception)
        {
            return null;
        }
    }

    static JsonException Missing<T>() => new($"Expected {typeof(T).Name}, found null.");
}
