using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Veltrana.Services;

/// <summary>Downloadable content: the catalogue of a release, and a cache with a folder a bundle and in it a folder a version.</summary>
public sealed class ContentClient(WebAccess web, string cacheFolder)
{
    const int Attempts = 2;

    readonly ConcurrentDictionary<string, byte[]> files = [];
    readonly ConcurrentDictionary<string, bool> mountedHashes = [];
    readonly Dictionary<string, Transfer> transfers = [];
    string release = "live/latest";
    Task<bool>? catalogue;

    public string CacheFolder => cacheFolder;

    /// <summary>The loaded catalogue; empty until it has come.</summary>
    public IReadOnlyList<ContentBundle> Bundles { get; private set; } = [];

    /// <summary>
    /// Chooses the release and starts fetching its catalogue, so that it is there by the time a key is first asked
    /// about. A failed fetch is tried again then.
    /// </summary>
    public void UseRelease(string bucket, string badge)
    {
        release = $"{Uri.EscapeDataString(bucket)}/{Uri.EscapeDataString(badge)}";
        catalogue = LoadCatalogue();
    }

    /// <summary>The bundles that a key needs, dependencies included. None: the key is unknown, or the catalogue out of reach.</summary>
    public async Task<List<ContentBundle>> Locate(string key)
    {
        await EnsureCatalogue();
        var found = Bundles
            .Where(bundle =>
                bundle.Name == key
                || key.StartsWith(bundle.Name + "/", StringComparison.Ordinal)
                || bundle.Keys.Contains(key)
            )
            .ToList();
        for (int i = 0; i < found.Count; i++)
            found.AddRange([.. Bundles.Where(bundle => found[i].Dependencies.Contains(bundle.Name)).Except(found)]);
        return found;
    }

    /// <summary>The bundles that carry all of the labels.</summary>
    public async Task<List<ContentBundle>> LocateLabelled(params string[] labels)
    {
        await EnsureCatalogue();
        return [.. Bundles.Where(bundle => labels.All(bundle.Labels.Contains))];
    }

    /// <summary>The bytes still to fetch for a key. A cached bundle that is damaged counts as missing.</summary>
    public async Task<long> DownloadSize(string key) => (await Missing(await Locate(key))).Sum(bundle => bundle.Size);

    public ContentDownload Download(string key) => new(download => Fetch(key, download));

    /// <summary>Drops the cached bundles of a key.</summary>
    public async Task ClearCache(string key)
    {
        foreach (var bundle in await Locate(key))
        {
            mountedHashes.TryRemove(bundle.Hash, out _);
            if (Directory.Exists(FolderOf(bundle)))
                Directory.Delete(FolderOf(bundle), recursive: true);
        }
    }

    /// <summary>A file of a bundle that is on the device, by its content path.</summary>
    public byte[]? Read(string path) => files.GetValueOrDefault(path);

    async Task EnsureCatalogue()
    {
        if (catalogue is null or { IsCompletedSuccessfully: true, Result: false })
            catalogue = LoadCatalogue();
        await catalogue;
    }

    async Task<bool> LoadCatalogue()
    {
        var reply = await web.Get($"{ServerPaths.Content}/{release}/catalogue");
        try
        {
            // The hash names a folder, so it must be nothing but a hash.
            Bundles = reply.IsSuccess
                ? Wire.Read<List<ContentBundle>>(reply.Text)
                    .FindAll(bundle => bundle.Hash.Length == 64 && bundle.Hash.All(char.IsAsciiHexDigit))
                : [];
            return reply.IsSuccess;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    async Task<List<ContentBundle>> Missing(List<ContentBundle> bundles) =>
        bundles.TrueForAll(bundle => mountedHashes.ContainsKey(bundle.Hash))
            ? []
            : await MainThread.Run(() => bundles.FindAll(bundle => !MountCached(bundle)));

    async Task<bool> Fetch(string key, ContentDownload download)
    {
        var bundles = await Locate(key);
        download.Transfers = (await Missing(bundles)).ConvertAll(StartTransfer);
        bool[] outcomes = await Task.WhenAll(download.Transfers.Select(transfer => transfer.Done));
        return bundles.Count > 0 && !outcomes.Contains(false);
    }

    /// <summary>Downloads that need the same bundle share its transfer.</summary>
    Transfer StartTransfer(ContentBundle bundle)
    {
        if (transfers.GetValueOrDefault(bundle.Hash) is { Done.IsCompleted: false } running)
            return running;
        var transfer = transfers[bundle.Hash] = new Transfer(bundle);
        string url = $"{ServerPaths.Content}/{release}/{bundle.Hash}.zip";
        transfer.Done = MainThread.Track(
            Task.Run(async () =>
            {
                for (int attempt = 0; attempt < Attempts; attempt++)
                {
                    if (await Receive(url, transfer))
                        return true;
                }
                return false;
            })
        );
        return transfer;
    }

    async Task<bool> Receive(string url, Transfer transfer)
    {
        try
        {
            using var stall = new CancellationTokenSource(WebAccess.Patience);
            await using var stream = await web.Http.GetStreamAsync(url, stall.Token);
            byte[] archive = new byte[transfer.Bundle.Size];
            transfer.received = 0;
            while (
                transfer.received < archive.Length
                && await stream.ReadAsync(archive.AsMemory(transfer.received), stall.Token) is > 0 and var count
            )
            {
                transfer.received += count;
                stall.CancelAfter(WebAccess.Patience);
            }
            if (!IsIntact(transfer.Bundle, archive))
                return false;
            AtomicFile.Write(FileOf(transfer.Bundle), archive);
            Mount(transfer.Bundle, archive);
            return true;
        }
        catch (Exception failure)
            when (failure
                    is HttpRequestException
                        or IOException
                        or OperationCanceledException
                        or UnauthorizedAccessException
            )
        {
            return false;
        }
    }

    bool MountCached(ContentBundle bundle)
    {
        if (
            !mountedHashes.ContainsKey(bundle.Hash)
            && File.Exists(FileOf(bundle))
            && File.ReadAllBytes(FileOf(bundle)) is var archive
            && IsIntact(bundle, archive)
        )
            Mount(bundle, archive);
        return mountedHashes.ContainsKey(bundle.Hash);
    }

    void Mount(ContentBundle bundle, byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            byte[] bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            files[entry.FullName] = bytes;
        }
        mountedHashes[bundle.Hash] = true;
    }

    static bool IsIntact(ContentBundle bundle, byte[] archive) =>
        Convert.ToHexStringLower(SHA256.HashData(archive)) == bundle.Hash;

    string FolderOf(ContentBundle bundle) =>
        Path.Combine(
            cacheFolder,
            string.Concat(bundle.Name.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_')),
            bundle.Hash
        );

    string FileOf(ContentBundle bundle) => Path.Combine(FolderOf(bundle), "bundle.zip");

    /// <summary>One bundle on its way.</summary>
    internal sealed class Transfer(ContentBundle bundle)
    {
        public volatile int received;

        public ContentBundle Bundle => bundle;
        public Task<bool> Done { get; set; } = null!;
    }
}
