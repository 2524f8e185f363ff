namespace Veltrana.Game.Shell;

/// <summary>Loads downloadable assets. Callers of one reference share its load; a failed one gives null.</summary>
public static class LocalAssetsLoader
{
    public static Task<Sprite?> LoadSpriteAsync(
        ContentReference<Sprite> reference,
        CancellationToken token = default
    ) => LoadAssetAsync(reference, token);

    public static Task<Texture?> LoadTextureAsync(
        ContentReference<Texture> reference,
        CancellationToken token = default
    ) => LoadAssetAsync(reference, token);

    /// <summary>A template is a factory: the caller makes, and owns, the instances.</summary>
    public static Task<Func<T>?> LoadPrefabAsync<T>(
        ContentReference<Func<T>> reference,
        CancellationToken token = default
    ) => LoadAssetAsync(reference, reference.Operation is null ? default : token);

    public static async Task<T?> LoadAssetAsync<T>(ContentReference<T> reference, CancellationToken token = default)
        where T : class
    {
        token.ThrowIfCancellationRequested();
        return await reference.LoadAsync();
    }

    public static void ReleaseAsset(ContentReference reference) => reference.Release();
}
