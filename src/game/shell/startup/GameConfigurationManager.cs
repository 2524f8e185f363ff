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

    public static async Task GetConfigs()
    {
        var appEnvId = prodEnvStr + version;
        ApplyRemoteSettings(await Online.Configuration.Fetch(appEnvId));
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
        if (values.GetBool("updateRequired"))
        {
            Log.Message("_CONF_ Update required");
            OnUpdateRequired.Raise();
            return;
        }
        DropStaleCaches(values);
        TitleId = values.GetString("playFabTitleId");
        ChooseScriptRevision(Read<List<CloudScriptRevision>>(values, "cloudScriptRevisions"));
        RoomsAppId = values.GetString("photonAppId");
        DebugOptions = Read<ConfigDebugOptions>(values, "debugOptions");
        EngineLog.Enabled = DebugOptions.debugLogs || AlwaysLog;
        SceneController.EnableDebugConsole(DebugOptions.debugConsole);
        MatchmakingOptions = Read<ConfigMatchmakingOptions>(values, "matchmakingOptions");
        CloudContent = Read<CloudContent>(values, "cloudContents");
        CdnOptions = Read<ContentDeliveryOptions>(values, "cdnOptions");
        ReplaySavingOptions = Read<ReplaySavingOptions>(values, "replaySavingOptions");
        GameGlobals.PF_CATALOG_VERSION = values.GetString("playFabCatVer");
        Log.Message("_CONF_ Configuration done");
        RemoteMessages = Read<List<RemoteMessage>>(values, "remoteMessages");
        OnConfigurationLoaded.Raise();
    }

    static void DropStaleCaches(RemoteValues values)
    {
        if (values.GetInt("dataVersion") is var data && data != LocalDataManager.GetLocalDataVersion())
        {
            LocalDataManager.DeleteSavedFiles();
            LocalDataManager.SaveLocalDataVersion(data);
        }
        if (values.GetInt("languageVersion") is var language && language != LocalizationManager.GetRemoteJSONVersion())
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

    // An absent or malformed key reads as empty: one bad edit must not stop every game from starting.
    static T Read<T>(RemoteValues values, string key)
        where T : class, new() => Json.ReadOrDefault<T>(values.GetJson(key)) ?? new();
}
