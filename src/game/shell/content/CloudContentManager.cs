/*
 * Points the content service at one bucket and badge, then checks, downloads and cleans up content
 * there. Both Set overloads end in Use, which records the choice in static properties and hands it
 * to Online.Content, the service that the checks and downloads then ask. These look the key up
 * through Exists before asking how many bytes are missing. The public download methods wrap their
 * own progress and callbacks around one shared Download loop. Cancellation leaves them as an
 * exception, not as a false result.
 */
namespace Veltrana.Game.Shell;

/// <summary>The gateway to downloadable content: which release is read, what is missing, downloads and clean-up.</summary>
public sealed class CloudContentManager : Component
{
    /// <summary>Whether nothing is left to download, and else how many megabytes.</summary>
    public readonly record struct RemoteAssetProperties(bool isCatched, float size);

    public static CloudContentManager I
    {
        get => Live(field);
        private set;
    } = null!;
    public static string bucket { get; private set; } = "";
    public static string badge { get; private set; } = "";

    /// <summary>Whether the staging bucket is in use.</summary>
    public static bool testing { get; private set; }

    public static void Set(CloudContent content)
    {
        Log.CloudContent("Setting old data version");
        // The last entry for this exact app version wins, then the last one named "default". With
        // neither, the badge in use stays and the live bucket is read.
        var release = content.versions.FindLast(entry => entry.appVersion == App.Version)
            ?? content.versions.FindLast(entry => entry.appVersion == "default");
        Use(content.bucket, content.stagingBucket, release?.badge ?? badge, release?.isTesting == true);
    }

    public static void Set(ContentDeliveryOptions options)
    {
        Log.CloudContent("Setting new data version");
        Use(options.bucket, options.stagingBucket, options.badge, options.isTesting);
    }

    /// <summary>
    /// Content that cannot be located gives false with 0 megabytes, whereas content that still has
    /// to be downloaded gives false with its size.
    /// </summary>
    public static async Task<RemoteAssetProperties> IsContentCatched(
        ContentReference key,
        CancellationToken token = default
    )
    {
        if (!await Exists(key, token))
            return new(false, 0f);
        Log.CloudContent($"Asset {key} was found!");
        var size = await Online.Content.DownloadSize(key.Key);
        token.ThrowIfCancellationRequested();
        return new(size < 1, Megabytes(size));
    }

    /// <summary>Calls back with whether it is cached, and the megabytes that are missing.</summary>
    public async Task IsContentCached(ContentReference key, Action<bool, float>? callback)
    {
        var (isCached, size) = await IsContentCatched(key, Lifetime);
        if (IsWanted(callback))
            callback!(isCached, size);
    }

    /// <summary>Reports the finished share, the megabytes so far and the megabytes in all.</summary>
    public async Task DownloadAsset(
        ContentReference key,
        Action? onComplete,
        Action? onFail,
        Action<float, float, float>? progress = null
    )
    {
        // If this component's lifetime ends during the download, the exception skips the last
        // line, so neither onComplete nor onFail runs.
        var succeeded = await Download(key, Lifetime, (share, done, total) =>
        {
            if (IsWanted(progress))
                progress!(share, done, total);
        });
        Callbacks.Run(succeeded ? onComplete : onFail);
    }

    /// <summary>Reports the megabytes since the last report. True if the content is there afterwards.</summary>
    public Task<bool> DownloadAssetsWithProgess(
        ContentReference key,
        Action<float>? progress,
        CancellationToken token = default
    )
    {
        // Download reports running totals, and the difference turns them into steps: totals of 3,
        // 5 and 9 MB are passed on as 3, 2 and 4.
        var previous = 0f;
        return Download(key, token, (_, done, _) =>
        {
            Callbacks.Run(progress, done - previous);
            previous = done;
        });
    }

    /// <summary>A start-up download, shown on the loading splash.</summary>
    public async Task<bool> DownloadAssets(ContentReference reference, CancellationToken token)
    {
        var isPresent = await DownloadAssetsWithProgess(reference, LoadingSplashController.I.UpdateProgressBar, token);
        // Old versions go only once the new content is there, so a failed download leaves the
        // cache as it was.
        if (isPresent)
            ClearOldData();
        return isPresent;
    }

    /// <summary>Deletes the cached versions that the catalogue no longer names.</summary>
    public void ClearOldData()
    {
        if (!Directory.Exists(Online.Content.CacheFolder))
            return;
        // The cache is two folders deep, and the inner folder's name is compared with the bundle
        // hashes. The catalogue of the wanted release must therefore be in use before this runs,
        // or versions still needed are deleted.
        var current = Online.Content.Bundles.Select(bundle => bundle.Hash).ToHashSet();
        foreach (
            var version in Directory.GetDirectories(Online.Content.CacheFolder).SelectMany(Directory.GetDirectories)
        )
            if (!current.Contains(Path.GetFileName(version)))
                Directory.Delete(version, recursive: true);
    }

    /// <summary>
    /// Divides by 1,024 and then by 1,000, so 1,024,000 bytes count as 1 MB.
    /// </summary>
    internal static float Megabytes(long bytes) => bytes / 1024f / 1000f;

    protected override void OnWake()
    {
        // The first instance stays for good; a later one removes itself before it can replace it.
        if (I != null)
        {
            RemoveNow();
            return;
        }
        I = this;
        PersistentSceneManager.DontDestroyOnLoad(Node);
    }

    static void Use(string liveBucket, string stagingBucket, string release, bool isTesting)
    {
        (bucket, badge, testing) = (isTesting ? stagingBucket : liveBucket, release, isTesting);
        Online.Content.UseRelease(bucket, badge);
    }

    /// <summary>
    /// A callback without an owner, such as a static one, counts as wanted; only a null one or one
    /// whose owner is destroyed is dropped.
    /// </summary>
    static bool IsWanted(Delegate? callback) =>
        callback is not null && Callbacks.OwnerOf(callback) is not { IsDestroyed: true };

    static async Task<bool> Exists(ContentReference key, CancellationToken token)
    {
        var locations = await Online.Content.Locate(key.Key);
        // Locate takes no token, so a cancellation during the wait is noticed only here.
        token.ThrowIfCancellationRequested();
        if (locations.Count == 0)
            Log.Error($"Asset {key} was not found!");
        return locations.Count > 0;
    }

    static async Task<bool> Download(
        ContentReference key,
        CancellationToken token,
        Action<float, float, float> progress
    )
    {
        Log.CloudContent($"Loading resource location (key: {key})");
        if (!await Exists(key, token))
            return false;
        var size = await Online.Content.DownloadSize(key.Key);
        token.ThrowIfCancellationRequested();
        // Nothing is missing, so this succeeds without a single progress report.
        if (size < 1)
        {
            Log.CloudContent($"Asset {key} is ready to use");
            return true;
        }
        Log.CloudContent($"Download size is: {Megabytes(size)}MB");
        Log.CloudContent($"Downloading asset {key}");
        var download = Online.Content.Download(key.Key);
        while (!download.IsDone)
        {
            // Waiting comes before reporting, so the last report is made after the final frame's
            // wait and can show the finished state.
            await Wait.NextFrame(token);
            progress(download.Fraction, Megabytes(download.DownloadedBytes), Megabytes(size));
        }
        if (download.Completion.Result)
            Log.CloudContent($"Asset {key} downloaded");
        else
            Log.Error($"Asset {key} download failed!");
        return download.Completion.Result;
    }
}
