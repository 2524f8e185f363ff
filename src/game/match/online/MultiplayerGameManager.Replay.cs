using System.Globalization;

namespace Veltrana.Game.Match;

// The local golfer's hole goes to the replay store, where later players meet it as an opponent.
public sealed partial class MultiplayerGameManager
{
    /// <summary>A turn was begun twice around a lost connection, so the recording is not the hole that counted.</summary>
    bool replayHasRetake;

    /// <param name="allowed">Player ids, or first "all" or "none".</param>
    /// <param name="blocked">Player ids, unless the first is "none".</param>
    public static bool MayUpload(string playerId, IReadOnlyList<string> allowed, IReadOnlyList<string> blocked) =>
        allowed is [not "none", ..]
        && (allowed[0] == "all" || allowed.Contains(playerId))
        && !(blocked is [not "none", ..] && blocked.Contains(playerId));

    public async Task SaveReplayData()
    {
        var playerId = PlayFabPlayerData.AccountInfo.PlayerId;
        var mayUpload =
            ReplaySavingSwitch.i.canSaveReplay
            && MayUpload(
                playerId,
                ReplaySavingSettings.playersAllowedToSaveReplays,
                ReplaySavingSettings.playersBlockedFromSavingReplays
            )
            && (CloudContentManager.testing || X.i.playFabTour > 0);
        // A recording needs a shootout shot for the day that it draws, and one that drops could not be beaten.
        if (
            !mayUpload
            || !IsShootout
            || replayHasRetake
            || p1Controller.IsHoled
            || p1Controller.replayData is not { replayData.Count: > 0, shootoutReplay: not null } replay
            || !replay.Validate()
        )
            return;

        var level = LevelRotation.GetLevel(replay.lvlName);
        Describe(replay, playerId, LevelRotation.GetLevelPar(level));
        var search = ReplayParams.Of(replay, X.i.playFabTour);
        await Owned(ES3FileManager.i.UploadReplayFile(replay, search));
    }

    void Describe(ReplayDataInternal replay, string playerId, int par)
    {
        // Other players download this file. The device's id signs its account in, so it and the device's name stay out.
        replay.playerData = [playerId, ""];
        replay.deviceData =
        [
            Device.Model,
            "",
            Device.OperatingSystem,
            $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}",
        ];
        replay.versionData = ["Veltrana", App.Version, $"{Environment.Version}", $"{Environment.OSVersion.Platform}"];
        replay.playerItems = p1Controller.myData.customItems.GetItemsForReplay();
        replay.gameMode = GameMode.CLASSIC;
        replay.dateTime = Time.UtcNow.ToString("u", CultureInfo.InvariantCulture);
        replay.rating = ReplayDataInternal.Rate(replay.replayData.Count, par);
        replay.coinCount = PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.PC);
        replay.trophiesCount = PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies);
        replay.maxTrophyCount = PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.HighestTrophies);
    }
}
