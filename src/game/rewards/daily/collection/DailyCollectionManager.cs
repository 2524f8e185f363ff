namespace Veltrana.Game.Rewards;

/// <summary>Loads the window of the daily collection, a reward track that no screen leads to yet.</summary>
public sealed class DailyCollectionManager(Widget transformWindowParent) : Component
{
    const int FirstTour = 3;

    readonly ContentReference<Func<DailyCollectionWindow>> template = new("daily-collection", () =>
        () => new DailyCollectionWindow()
    );

    public DailyCollectionWindow? window { get; private set; }

    public async Task Set()
    {
        if (PlayFabPlayerData.GetPlayerMaxTour() < FirstTour || window is not null)
            return;
        if (await Owned(LocalAssetsLoader.LoadPrefabAsync(template)) is { } build)
            window ??= transformWindowParent.Add(build());
    }

    protected override void OnDestroy() => LocalAssetsLoader.ReleaseAsset(template);
}
