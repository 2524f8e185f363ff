/*
 * Takes replay saving settings from cloud content or options, and holds the allowed and blocked
 * player lists.
 */
namespace Veltrana.Game.Opponents;

public static class ReplaySavingSettings
{
    public static void Set(CloudContent cc) { }

    public static void Set(ReplaySavingOptions options) { }

    public static string[] playersAllowedToSaveReplays = [],
        playersBlockedFromSavingReplays = [];
}
