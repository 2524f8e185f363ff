/*
 * Keeps the allowed and blocked players from the remote configuration. The entry for the running
 * version wins, then the "default" one, then empty options; of several entries for one version the
 * last counts.
 */
namespace Veltrana.Game.Opponents;

/// <summary>Whose replays may be uploaded, as the remote configuration has it.</summary>
public static class ReplaySavingSettings
{
    const string AnyVersion = "default";

    public static List<string> playersAllowedToSaveReplays = [],
        playersBlockedFromSavingReplays = [];

    public static void Set(CloudContent cc) =>
        Set(
            cc.replaySaving?.FindLast(entry => entry.appVersion == App.Version)
                ?? cc.replaySaving?.FindLast(entry => entry.appVersion == AnyVersion)
                ?? new ReplaySavingOptions()
        );

    /// <summary>
    /// Both lists are replaced together, and an absent one becomes empty.
    /// </summary>
    public static void Set(ReplaySavingOptions options) =>
        (playersAllowedToSaveReplays, playersBlockedFromSavingReplays) = (
            options.allowedPlayers ?? [],
            options.blockedPlayers ?? []
        );
}
