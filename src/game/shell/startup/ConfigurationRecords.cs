namespace Veltrana.Game.Shell;

public enum AppEnvironment
{
    Production,
    Development,
}

public enum START_MESSAGE_BTN
{
    RESTART,
    CONTINUE,
    EXIT,
}

/// <summary>The developers' switches.</summary>
public sealed class ConfigDebugOptions
{
    public bool debugLogs,
        offlineBtn,
        debugConsole;
}

/// <summary>Matchmaking's tuning, indexed by tour. Times are seconds.</summary>
public sealed class ConfigMatchmakingOptions
{
    public bool[] useSimplifiedFilter = [];
    public int[] timeBeforeReplay = [];
}

/// <summary>The revision of the server's scripts that one version of the game calls.</summary>
public sealed class CloudScriptRevision
{
    public string appVersion = "";
    public int revision;
}

/// <summary>The content release and the replay-saving lists, by version of the game.</summary>
public sealed class CloudContent
{
    public string bucket = "",
        stagingBucket = "";
    public List<VersionedBadge> versions = [];
    public List<VersionedReplaySaving> replaySaving = [];
}

/// <summary>The content release of one version of the game, or of "default".</summary>
public sealed class VersionedBadge
{
    public string appVersion = "",
        badge = "",
        iosBadge = "";
    public bool isTesting,
        isIosTesting;
}

/// <summary>Who may upload replays from one version of the game, or from "default".</summary>
public sealed class VersionedReplaySaving : ReplaySavingOptions
{
    public string appVersion = "";
}

/// <summary>One content release for every version of the game.</summary>
public sealed class ContentDeliveryOptions
{
    public string bucket = "",
        stagingBucket = "",
        badge = "";
    public bool isTesting;
}

/// <summary>Who may upload replays.</summary>
public class ReplaySavingOptions
{
    public List<string> allowedPlayers = [],
        blockedPlayers = [];
}

/// <summary>An operator's message, shown before the sign-in.</summary>
public sealed class CustomAppStartMessage
{
    public string header = "",
        description = "",
        buttonText = "";
    public START_MESSAGE_BTN buttonState;
}
