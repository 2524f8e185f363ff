namespace Veltrana.Game.Shell;

/// <summary>Fetches what the menu needs from its first frame, and has the features load their tables.</summary>
public sealed class RemoteAssetsManager(LoadingSplashController splash) : Component
{
    readonly ContentReference mainMenuSceneRef = ContentKeys.MainMenu;
    CancellationTokenSource? ct;
    Task<bool>? check;
    bool finishProgbar;

    static IFeatureAssets[] Features =>
        [
            CustomScreenAssetsManager.I,
            PinRoadAssetsManager.I,
            MembershipsAssetsManager.I,
            TourSpecialOffersAssetsManager.I,
            TournamentAssetsManager.I,
            TrophyRoadAssetsManager.I,
            CalendarOffersAssetsManager.I,
        ];

    /// <summary>
    /// Checks once that what the menu needs is here, fetching what is not, and says whether it all is. A first start
    /// begins it as soon as the configuration says where the content lies, while the sign-in runs.
    /// </summary>
    public Task<bool> Check() => check ??= CheckAssets();

    public async Task GetRemoteAssets(Action? OnAssetsLoaded)
    {
        if (await Owned(Check()))
            OnAssetsLoaded?.Invoke();
    }

    async Task<bool> CheckAssets()
    {
        using var fetch = ct = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        finishProgbar = false;
        try
        {
            ContentReference[] references =
            [
                mainMenuSceneRef,
                .. Features.Select(feature => feature.scriptableObjectRef),
            ];
            var present = await Task.WhenAll(references.Select(reference => GetAsset(reference, fetch.Token)));
            if (finishProgbar)
                splash.FinishProgressBar();
            if (present.Contains(false))
            {
                splash.ShowServerProblemMessage();
                return false;
            }
            await Task.WhenAll(Features.Select(feature => feature.GetScriptableObjectAsync(fetch.Token)));
            return true;
        }
        catch (OperationCanceledException)
        {
            Log.Message("task GetRemoteAssets was cancelled");
            return false;
        }
        finally
        {
            ct = null;
        }
    }

    protected override void OnWake() => App.OnQuit.Add(() => ct?.Cancel());

    async Task<bool> GetAsset(ContentReference reference, CancellationToken token)
    {
        var found = await CloudContentManager.IsContentCatched(reference, token);
        if (found.isCatched)
            return true;
        finishProgbar = true;
        splash.InitProgressBar(found.size);
        return await CloudContentManager.I.DownloadAssets(reference, token);
    }
}
