/*
 * Checks whether the main menu and the first two levels are on the device, and downloads those
 * that are not. A caller starts with either the check or the skip; both reset the progress and
 * hand LoadAllRemoteData to the callback, which decides when to run it. The check records what it
 * finds in _itemsCached, and the loader reads that array by the same index. Both walk
 * TutorialItems in order, one item at a time.
 */
namespace Veltrana.Game.Shell;

// While the tutorial hole is played, the menu and the first two levels are fetched behind it.
public sealed partial class X
{
    const float DownloadRetrySeconds = 2f;

    /// <summary>With the megabytes to come.</summary>
    public Action<float>? onDataWillBeDownloaded;

    /// <summary>With the number of items to come.</summary>
    public Action<int>? onDataDownloadStart;

    /// <summary>With the megabytes so far.</summary>
    public Action<float>? onDataDownloadUpdate;

    /// <summary>With whether the item had to be fetched.</summary>
    public Action<bool>? onDataDownloadAssetComplete;

    /// <summary>
    /// One slot for the menu and one for each of two levels, in the order of TutorialItems. All are
    /// false until a check has run, so after a skip with no earlier check the loader goes through
    /// all three.
    /// </summary>
    readonly bool[] _itemsCached = new bool[3];
    float _totalDownloadSizeMb,
        _currDownloadSize;

    static ContentReference[] TutorialItems =>
        [SceneController.i.MainMenuAsset, .. SceneController.i.LevelAssetReferences[0].levelReferences.Take(2)];
    static TutorialGameUI TutorialLayer => GameUI.i.tutorialGameUI;

    public void CheckIfLoadAllRemoteDataForTutorial(Action<Action> checkFinished) =>
        CheckIfLoadAllRemoteDataForTutorialAsync(checkFinished).Forget();

    async Task CheckIfLoadAllRemoteDataForTutorialAsync(Action<Action> checkFinished)
    {
        ResetTutorialDownload();
        foreach (var (index, item) in TutorialItems.Index())
        {
            var found = await CloudContentManager.IsContentCatched(item, Lifetime);
            _itemsCached[index] = found.isCatched;
            _totalDownloadSizeMb += found.size;
        }
        // Called even when nothing is missing; LoadAllRemoteData then returns at once and raises
        // no events.
        checkFinished(LoadAllRemoteData);
        if (!_itemsCached.Contains(false))
            return;
        TutorialLayer.AssetsNeedDownload = true;
        Callbacks.Run(onDataWillBeDownloaded, _totalDownloadSizeMb);
    }

    public void SkipCheckOfTutorialRemoteData(Action<Action> checkFinished)
    {
        ResetTutorialDownload();
        checkFinished(LoadAllRemoteData);
    }

    public void LoadAllRemoteData() => LoadAllRemoteDataAsync().Forget();

    async Task LoadAllRemoteDataAsync()
    {
        if (!_itemsCached.Contains(false))
            return;
        Log.State("Downloading remote data, maybe");
        Callbacks.Run(onDataDownloadStart, _itemsCached.Count(cached => !cached));
        foreach (var (index, item) in TutorialItems.Index())
        {
            if (!_itemsCached[index])
                await DownloadUntilPresent(item);
            // Raised for cached items too, with false, so it can come more often than the count
            // given to onDataDownloadStart.
            Callbacks.Run(onDataDownloadAssetComplete, !_itemsCached[index]);
        }
        SceneController.i.matchmakingScreen.SetMatchmakingScreenBackgroundTutorial();
        Log.State("All downloads finished!");
        TutorialLayer.AssetsFinishedDownload = true;
    }

    void ResetTutorialDownload()
    {
        _totalDownloadSizeMb = _currDownloadSize = 0f;
        TutorialLayer.AssetsNeedDownload = false;
        TutorialLayer.AssetsFinishedDownload = false;
    }

    async Task DownloadUntilPresent(ContentReference item)
    {
        // A failed attempt may already have added its deltas. With 10 MB before and 4 MB added,
        // the total goes back from 14 to 10, so the retry does not count them twice.
        var before = _currDownloadSize;
        while (
            !await CloudContentManager.I.DownloadAssetsWithProgess(
                item,
                delta => Callbacks.Run(onDataDownloadUpdate, _currDownloadSize += delta),
                Lifetime
            )
        )
        {
            _currDownloadSize = before;
            await Delay(DownloadRetrySeconds);
        }
    }
}
