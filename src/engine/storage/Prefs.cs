using System.Text.Json;

namespace Veltrana.Engine;

/// <summary>The device's preferences. Changes are written at the end of the frame; a value of another type reads as absent.</summary>
public static class Prefs
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true };
    static Dictionary<string, JsonElement> values = [];
    static string? path;
    static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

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
            return values.TryGetValue(key, out var value) ? value.Deserialize<T>(options) ?? fallback : fallback;
        }
        catch (JsonException)
        {
            return fallback;
        }
    }

    public static void Set<T>(string key, T value)
    {
        values[key] = JsonSerializer.SerializeToElement(value, options);
        changed = true;
    }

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
                values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(file)) ?? [];
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            EngineLog.Warning($"The preferences are unreadable and start afresh: {exception.Message}");
        }
    }
}
