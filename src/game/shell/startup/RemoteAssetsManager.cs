namespace Veltrana.Game.Shell;

/// <summary>Fetches what the menu needs from its first frame, and has the features load their tables.</summary>
public sealed class RemoteAssetsManager(LoadingSplashController splash) : Component
{
    readonly ContentReference mainMenuSceneRef = ContentKeys.MainMenu;
    CancellationTokenSource? ct;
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

    public async Task GetRemoteAssets(Action? OnAssetsLoaded)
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
                return;
            }
            await Task.WhenAll(Features.Select(feature => feature.GetScriptableObjectAsync(fetch.Token)));
            OnAssetsLoaded?.Invoke();
        }
        catch (OperationCanceledException)
        {
            Log.Message("task GetRemoteAssets was cancelled");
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
