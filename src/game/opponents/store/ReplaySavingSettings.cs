namespace Veltrana.Game.Opponents;

/// <summary>Whose replays may be uploaded, as the remote configuration has it.</summary>
public static class ReplaySavingSettings
{
    const string Everybody = "all", Nobody = "none", AnyVersion = "default";

    public static List<string> playersAllowedToSaveReplays = [], playersBlockedFromSavingReplays = [];

    public static void Set(CloudContent cc) =>
        Set(cc.replaySaving?.FindLast(entry => entry.appVersion == App.Version) ?? cc.replaySaving?.FindLast(entry => entry.appVersion == AnyVersion) ?? new ReplaySavingOptions());

    public static void Set(ReplaySavingOptions options) =>
        (playersAllowedToSaveReplays, playersBlockedFromSavingReplays) = (options.allowedPlayers ?? [], options.blockedPlayers ?? []);

    public static bool Allows(string playerId) =>
        (playersAllowedToSaveReplays is [Everybody, ..] || Names(playersAllowedToSaveReplays, playerId)) && !Names(playersBlockedFromSavingReplays, playerId);

    static bool Names(List<string> list, string playerId) => list is not [Nobody, ..] && list.Contains(playerId);
}
