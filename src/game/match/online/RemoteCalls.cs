/*
 * Holds the names of a match's remote calls in one place for sender and receiver. Both devices
 * must use the same text, so changing a value cuts off a device that still has the old one.
 */
namespace Veltrana.Game.Match;

/// <summary>The names under which a match's calls travel.</summary>
public static class RemoteCalls
{
    public const string LoadLevel = "LoadLevel";
    public const string SyncGameStartVariables = "SyncGameStartVariables";
    /// <summary>
    /// Carries a start moved back by the time used before a retake: 8 seconds used gives
    /// NetworkTime - 8.
    /// </summary>
    public const string SyncShotStartTime = "SyncShotStartTime";
    public const string LoadWindData = "LoadWindData";
    public const string AppendLevelState = "AppendLevelState";
    public const string FinalizeLatestLevelState = "FinalizeLatestLevelState";
    public const string ReconnectedPlayerFinishedInitialization = "ReconnectedPlayerFinishedInitialization";
    public const string SyncGameVariablesWhenReconnecting = "SyncGameVariablesWhenReconnecting";
    public const string StartReconnectDataSync = "StartReconnectDataSync";
    public const string SyncLevelStateData = "SyncLevelStateData";
    public const string PlayerForfeited = "PlayerForfeited";
    public const string PlayerTimeout = "PlayerTimeout";
    public const string LoadShootout = "LoadShootout";
}
