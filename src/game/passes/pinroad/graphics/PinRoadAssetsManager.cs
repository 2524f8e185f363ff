namespace Veltrana.Game.Passes;

/// <summary>Loads and keeps the look of each season's pin road.</summary>
public sealed class PinRoadAssetsManager()
    : FeatureAssetsManager<PinRoadAssetsManager, PinRoadAssetsScriptableObject>("pinroad")
{
    readonly Dictionary<int, LoadedPinRoadSeasonGraphics> loadedGraphics = [];

    /// <summary>A load cut short, when the game quits or the screen goes, keeps nothing and fails nothing.</summary>
    public async Task LoadPinRoadGraphicsAsync(int seasonId, CancellationToken token)
    {
        if (loadedGraphics.ContainsKey(seasonId))
            return;
        var look = data.GetGraphics(seasonId);
        try
        {
            var drawings = await Task.WhenAll(
                Load(look.headerSpriteRef),
                Load(look.buttonSpriteRef),
                Load(look.patternSpriteRef),
                Load(look.headerTransitionSpriteRef)
            );
            token.ThrowIfCancellationRequested();
            loadedGraphics[seasonId] = new(drawings[0], drawings[1], drawings[2], drawings[3]);
        }
        catch (OperationCanceledException)
        {
            Log.Message("task LoadPinRoadGraphicsAsync was cancelled");
        }

        async Task<Sprite?> Load(string? file) => file is null ? null : await LoadSprite(file, token);
    }

    public Sprite? GetHeaderSprite(int seasonId) => Loaded(seasonId)?.headerSprite;

    public Sprite? GetMainMenuButtonSprite(int seasonId) => Loaded(seasonId)?.buttonSprite;

    public Sprite? GetPatternSprite(int seasonId) => Loaded(seasonId)?.patternSprite;

    public Sprite? GetTransitionSprite(int seasonId) => Loaded(seasonId)?.transitionSprite;

    public bool IsTransitionSpriteAviable(int seasonId) => GetTransitionSprite(seasonId) is not null;

    public Color GetBgColor(int seasonId) => Color.Hex(data.GetGraphics(seasonId).panelColor);

    public Color GetPatternColor(int seasonId) => Color.Hex(data.GetGraphics(seasonId).patternColor);

    public Color GetRewardPopupPanelColor(int seasonId) => Color.Hex(data.GetGraphics(seasonId).RewardPopupPanelColor);

    public Color GetOtherUIElementsColor(int seasonId) => Color.Hex(data.GetGraphics(seasonId).otherUIElementsColor);

    public override void ReleaseAssets()
    {
        base.ReleaseAssets();
        loadedGraphics.Clear();
    }

    LoadedPinRoadSeasonGraphics? Loaded(int seasonId) => loadedGraphics.GetValueOrDefault(seasonId);
}
