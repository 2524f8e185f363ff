namespace Veltrana.Services;

/// <summary>A handle to one asset, which is built from its bundle's sources once they are on the device.</summary>
public sealed class ContentReference<T>(string key, Func<T?> build) : ContentReference(key)
    where T : class
{
    /// <summary>Callers share one load. Null when the download failed; a key in no bundle is built from shipped content.</summary>
    public Task<T?> LoadAsync() => (Task<T?>)(Operation ??= Load());

    async Task<T?> Load()
    {
        bool isBundled = (await Online.Content.Locate(Key)).Count > 0;
        return !isBundled || await Online.Content.Download(Key).Completion ? build() : null;
    }
}
