/*
 * Keeps named values in memory as JSON elements and mirrors them to one file. Open must come
 * first, since it sets the path and replaces whatever was held. Getters deserialize on each call
 * and setters only mark the set as changed, so the disk is touched when SaveIfChanged runs. The
 * state is static and has no lock.
 */
using System.Text.Json;

namespace Veltrana.Engine;

/// <summary>The device's preferences. Changes are written at the end of the frame; a value of another type reads as absent.</summary>
public static class Prefs
{
    /// <summary>
    /// Lets types that hold their data in public fields, as many vectors do, be stored; by default
    /// the serializer takes properties only.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    static Dictionary<string, JsonElement> values = [];
    static string? path;
    static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    /// <summary>
    /// Flags are stored as 1 or 0, so any non-zero integer reads as true, while a literal JSON true
    /// is not an int and gives the fallback.
    /// </summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value ? 1 : 0);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>Any plain value: a vector, an array, a record.</summary>
    public static T Get<T>(string key, T fallback)
    {
        try
        {
            // A stored JSON null also ends at the fallback, through the ?? or, for a plain number
            // type, through the exception.
            return values.TryGetValue(key, out var value) ? value.Deserialize<T>(Options) ?? fallback : fallback;
        }
        catch (JsonException)
        {
            return fallback;
        }
    }

    public static void Set<T>(string key, T value)
    {
        // Serializing here takes a snapshot: changing the object afterwards does not alter the
        // stored value.
        values[key] = JsonSerializer.SerializeToElement(value, Options);
        changed = true;
    }

    /// <summary>
    /// The |= keeps an earlier unsaved change pending when the key is absent.
    /// </summary>
    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    public static void SaveIfChanged()
    {
        if (!changed || path is null)
            return;
        // Cleared before the write, so a failed save warns once and is tried again only after
        // another change.
        changed = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Open(string file)
    {
        (path, values, changed) = (file, [], false);
        try
        {
            if (File.Exists(file))
                values = ReadKeepingWhatCan(File.ReadAllBytes(file));
        }
        catch (IOException exception)
        {
            EngineLog.Warning($"The preferences are unreadable and start afresh: {exception.Message}");
        }
    }

    /// <summary>A file cut short or damaged part-way keeps the values before the damage.</summary>
    internal static Dictionary<string, JsonElement> ReadKeepingWhatCan(byte[] bytes)
    {
        // Filled one value at a time, because parsing the document as a whole would lose all of it
        // to one error. With {"a":1,"b":[2 the entry "a" is stored, parsing "b" throws before its
        // assignment, and the result holds one value.
        var found = new Dictionary<string, JsonElement>();
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType == JsonTokenType.Null)
                return found;
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("They are not a set of named values.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read())
                    throw new JsonException("They end in mid-value.");
                // ParseValue leaves the reader on the value's last token, so the loop's next Read
                // reaches the following name or the closing brace. A repeated name keeps its later
                // value.
                found[key] = JsonElement.ParseValue(ref reader);
            }
            if (reader.TokenType != JsonTokenType.EndObject)
                throw new JsonException("They end before their last value.");
        }
        catch (JsonException exception)
        {
            EngineLog.Warning(
                $"The preferences are damaged, and {found.Count} values before the damage are kept: {exception.Message}"
            );
        }
        return found;
    }
}
