namespace Veltrana.Game.Customisation;

/// <summary>Makes and keeps the textures of clothing, and the pictures of items and outfits on cards.</summary>
public sealed class CustomScreenAssetsManager : IFeatureAssets
{
    readonly Dictionary<string, Texture> loadedTextureRefs = [];
    readonly Dictionary<string, Sprite> loadedRenders = [];
    readonly Dictionary<string, Sprite> loadedOutfitGraphics = [];
    long lastPhotoFrame = -1;

    public static CustomScreenAssetsManager I { get; } = new();

    public ContentReference scriptableObjectRef { get; } = new("clothing");

    /// <summary>Reads the clothing tables ahead of their first use. If they cannot be read, the next call tries again.</summary>
    public Task GetScriptableObjectAsync(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        TryReadTables();
        return Task.CompletedTask;
    }

    public void GetScriptableObject(Action? onComplete)
    {
        // Without the tables the tutorial cannot dress its golfer: the player is told so, rather than left waiting.
        if (TryReadTables())
            onComplete?.Invoke();
        else
            Scenes.Find<LoadingSplashController>()?.ShowServerProblemMessage();
    }

    public Task<Texture> LoadTextureAsync(string itemId) =>
        Wardrobe.BuiltIn.Find(itemId) is { } design
            ? Task.FromResult(
                loadedTextureRefs.GetValueOrDefault(itemId) ?? (loadedTextureRefs[itemId] = design.Paint())
            )
            : Task.FromException<Texture>(new KeyNotFoundException($"The clothing item {itemId} has no graphics."));

    /// <summary>A square picture with a clear background.</summary>
    public async Task<Sprite> LoadItemRenderAsync(string itemId)
    {
        var design = Wardrobe.BuiltIn[itemId];
        return await PictureAsync(loadedRenders, itemId, () => PhotoStudio.Item(design));
    }

    /// <summary>The whole golfer, upright, with a clear background.</summary>
    public async Task<Sprite> LoadOutfitBundleSpriteAsync(string bundleId)
    {
        var designs = Wardrobe.BuiltIn.Outfits[bundleId];
        return await PictureAsync(loadedOutfitGraphics, bundleId, () => PhotoStudio.Outfit(designs));
    }

    public void ReleaseTextures(IEnumerable<string> textureIds)
    {
        foreach (string id in textureIds.OfType<string>())
            loadedTextureRefs.Remove(id);
    }

    public void ReleaseTextures() => loadedTextureRefs.Clear();

    public void ReleaseRenders() => loadedRenders.Clear();

    public void ReleaseOutfitBundleGraphics() => loadedOutfitGraphics.Clear();

    static bool TryReadTables()
    {
        try
        {
            return Wardrobe.BuiltIn.Designs.Count > 0;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or FormatException or KeyNotFoundException)
        {
            Log.Error($"The clothing tables cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>One photograph a frame, so that a page of cards fills in without holding the menu up.</summary>
    async Task<Sprite> PictureAsync(Dictionary<string, Sprite> cache, string id, Func<Texture> photograph)
    {
        while (!Screen.IsHeadless && lastPhotoFrame == Time.Frame && !cache.ContainsKey(id))
            await Wait.NextFrame();
        if (cache.TryGetValue(id, out var picture))
            return picture;
        lastPhotoFrame = Time.Frame;
        return cache[id] = new Sprite(photograph()) { Name = id };
    }
}
