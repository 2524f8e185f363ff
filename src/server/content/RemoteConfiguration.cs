using System.Text.Json.Nodes;

namespace Veltrana.Server.Content;

/// <summary>Serves the shipped configuration, with the keys of the operator's file laid over it at every fetch.</summary>
sealed class RemoteConfiguration(ServerSettings settings)
{
    const string OperatorFile = "remote-config.json";

    // The data that clients cache is made by this build from these folders, and is read once for the life of the process.
    readonly Lazy<int> data = new(() =>
        ContentFiles.Fingerprint(
            settings.Content,
            ["economy", "courses", "clothing"],
            typeof(RemoteConfiguration).Module.ModuleVersionId.ToByteArray()
        )
    );
    readonly Lazy<int> language = new(() => ContentFiles.Fingerprint(settings.Content, ["texts"], []));

    public void Map(WebApplication app) => app.MapGet(ServerPaths.Configuration, http => http.WriteJson(Read()));

    JsonObject Read()
    {
        var values = Json.Read<JsonObject>(File.ReadAllText(Path.Combine(settings.Content, "config", "remote.json")));
        string edited = Path.Combine(settings.Data, OperatorFile);
        if (File.Exists(edited))
        {
            foreach (var (key, value) in Json.Read<JsonObject>(File.ReadAllText(edited)))
                values[key] = value?.DeepClone();
        }
        Follow(values, "dataVersion", data.Value);
        Follow(values, "languageVersion", language.Value);
        return values;
    }

    /// <summary>The number in the file still counts, so that an operator can drop every cache by changing it.</summary>
    static void Follow(JsonObject values, string key, int fingerprint) =>
        values[key] = fingerprint ^ ((int?)values[key] ?? 0);
}
