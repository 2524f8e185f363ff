using System.Text.Json;
using System.Text.Json.Nodes;

namespace Veltrana.Game.Shell;

/// <summary>Fetches the remote configuration at every start and hands its keys to the rest of the game.</summary>
public static class GameConfigurationManager
{
    const int version = 1;
    const string prodEnvStr = "prod_";

    /// <summary>One of these fires for each fetch, and then all forget their handlers.</summary>
    public static readonly Signal OnConfigurationLoaded = new(),
        OnConfigurationFailed = new(),
        OnUpdateRequired = new();

    public static readonly Signal<CustomAppStartMessage> OnCustomMessage = new();

    public static AppEnvironment appEnv { get; set; }
    public static ConfigDebugOptions DebugOptions { get; private set; } = new();
    public static ConfigMatchmakingOptions MatchmakingOptions { get; private set; } = new();
    public static int CloudScriptRev { get; private set; }
    public static RevisionSelection CloudScriptRevisionOption { get; private set; }
    public static CloudContent CloudContent { get; private set; } = new();
    public static ContentDeliveryOptions CdnOptions { get; private set; } = new();
    public static ReplaySavingOptions ReplaySavingOptions { get; private set; } = new();
    public static List<RemoteMessage> RemoteMessages { get; private set; } = [];

    public static string TitleId { get; private set; } = "";

    /// <summary>Games with different ids do not meet in the rooms.</summary>
    public static string RoomsAppId { get; private set; } = "";

    /// <summary>Keeps the log on whatever the configuration says.</summary>
    public static bool AlwaysLog { get; set; }

    /// <summary>Asks for this version's configuration; <see cref="GetConfigs"/> applies it.</summary>
    public static Task<RemoteValues?> Fetch() => Online.Configuration.Fetch(prodEnvStr + version);

    /// <param name="fetching">A fetch already on its way; a new one otherwise.</param>
    public static async Task GetConfigs(Task<RemoteValues?>? fetching = null)
    {
        try
        {
            ApplyRemoteSettings(await (fetching ?? Fetch()));
        }
        catch (Exception failure)
        {
            // The start-up waits for one of the outcomes, and without one the splash would stay with no word.
            Log.Error($"Cloud config could not be applied: {failure}");
            OnConfigurationFailed.Raise();
        }
        ResetEvents();
    }

    public static void ResetEvents()
    {
        OnConfigurationLoaded.Clear();
        OnConfigurationFailed.Clear();
        OnUpdateRequired.Clear();
        OnCustomMessage.Clear();
    }

    static void ApplyRemoteSettings(RemoteValues? values)
    {
        if (values is null)
        {
            Log.Error("Cloud config failed, probably no internet");
            OnConfigurationFailed.Raise();
            return;
        }
        Log.Message("_CONF_ New settings loaded this session; update values accordingly.");
        if (Read<bool>(values, "updateRequired"))
        {
            Log.Message("_CONF_ Update required");
            OnUpdateRequired.Raise();
            return;
        }
        DropStaleCaches(values);
        TitleId = Read<string>(values, "playFabTitleId");
        ChooseScriptRevision(Read<List<CloudScriptRevision>>(values, "cloudScriptRevisions"));
        RoomsAppId = Read<string>(values, "photonAppId");
        DebugOptions = Read<ConfigDebugOptions>(values, "debugOptions");
        EngineLog.Enabled = DebugOptions.debugLogs || AlwaysLog;
        SceneController.EnableDebugConsole(DebugOptions.debugConsole);
        MatchmakingOptions = Read<ConfigMatchmakingOptions>(values, "matchmakingOptions");
        CloudContent = Read<CloudContent>(values, "cloudContents");
        CdnOptions = Read<ContentDeliveryOptions>(values, "cdnOptions");
        ReplaySavingOptions = Read<ReplaySavingOptions>(values, "replaySavingOptions");
        GameGlobals.PF_CATALOG_VERSION = Read<string>(values, "playFabCatVer");
        // "FacebookAppId" is left unread: the social logins are accounts on our own server, which no library's
        // application id opens, and so neither login has a library to set up.
        Log.Message("_CONF_ Configuration done");
        RemoteMessages = Read<List<RemoteMessage>>(values, "remoteMessages");
        OnConfigurationLoaded.Raise();
    }

    static void DropStaleCaches(RemoteValues values)
    {
        if (Read<int>(values, "dataVersion") is var data && data != LocalDataManager.GetLocalDataVersion())
        {
            LocalDataManager.DeleteSavedFiles();
            LocalDataManager.SaveLocalDataVersion(data);
        }
        if (
            Read<int>(values, "languageVersion") is var language
            && language != LocalizationManager.GetRemoteJSONVersion()
        )
        {
            LocalizationManager.I.DeleteRemoteJSONFile();
            LocalizationManager.SaveRemoteJSONVersion(language);
        }
        LocalDataManager.CreateDirectory();
    }

    static void ChooseScriptRevision(List<CloudScriptRevision> revisions)
    {
        if (revisions.Find(entry => entry.appVersion == App.Version) is not { } ours)
            return;
        (CloudScriptRev, CloudScriptRevisionOption) = (ours.revision, RevisionSelection.Specific);
        Log.Message($"Cloud script revision: {CloudScriptRev}");
    }

    // One bad edit must not stop every game from starting: a key that is absent or of another type takes the value that
    // shipped with this build, and says so in the log.
    static T Read<T>(RemoteValues values, string key) =>
        TryRead(values.GetJson(key, fallback: ""), out T value) ? value : Shipped<T>(key);

    static T Shipped<T>(string key)
    {
        Log.Warning($"_CONF_ \"{key}\" is absent or not a {typeof(T).Name}; the shipped value is used.");
        return TryRead(ShippedValues.Value[key]?.ToJsonString() ?? "", out T value) ? value : Empty<T>();
    }

    const string ShippedFile = "config/remote.json";

    static readonly Lazy<JsonObject> ShippedValues = new(() =>
        Resources.Exists(ShippedFile) ? Json.Read<JsonObject>(Resources.ReadText(ShippedFile)) : []
    );

    static bool TryRead<T>(string text, out T value)
    {
        try
        {
            if (Json.ReadOrDefault<T>(text) is { } read)
            {
                value = read;
                return true;
            }
        }
        catch (JsonException) { }
        value = default!;
        return false;
    }

    static T Empty<T>() => typeof(T) == typeof(string) ? (T)(object)"" : Activator.CreateInstance<T>();
}
