/*
 * Builds zip archives from content folders and serves them by the hash of their bytes. The first
 * request for a listed release packs every bundle, and the archives then stay in memory, so later
 * changes on disk are not seen by this instance. Both routes pass through Release, which refuses
 * unlisted releases; all listed ones share the same bundles. A client reads the catalogue for the
 * hashes and fetches each archive by its own.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Veltrana.Server.Content;

/// <summary>Packs the folders that content/bundles.json names, and serves their catalogue and archives.</summary>
sealed class BundleLibrary
{
    const string EverySubfolder = "/*";

    /// <summary>
    /// Entry times are part of the zip's bytes, so file times would change the hash of unchanged
    /// content.
    /// </summary>
    static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly string root;
    /// <summary>
    /// Lazy runs its factory once, even under concurrent requests, and keeps an exception too: a
    /// manifest that fails to parse goes on failing for this instance.
    /// </summary>
    readonly Lazy<Manifest> manifest;
    readonly Lazy<List<Packed>> bundles;

    public BundleLibrary(string contentFolder)
    {
        root = contentFolder;
        manifest = new(() => Json.Read<Manifest>(File.ReadAllText(Path.Combine(root, "bundles.json"))));
        bundles = new(() => [.. manifest.Value.Bundles.SelectMany(Expand).Select(Pack)]);
    }

    public void Map(WebApplication app)
    {
        const string ReleaseRoute = ServerPaths.Content + "/{bucket}/{badge}";
        app.MapGet(ReleaseRoute + "/catalogue", http => http.WriteJson(Release(http).Select(packed => packed.Bundle)));
        app.MapGet(ReleaseRoute + "/{hash}.zip", http =>
        {
            // The comparison is exact and the hashes are lower case, so one in capitals is not
            // found.
            var packed = Release(http).Find(packed => packed.Bundle.Hash == http.RouteValue("hash"));
            Refusals.Require(packed != null, "No such bundle.", BackendErrorCode.NotFound);
            return http.WriteBytes(packed.Archive, "application/zip");
        });
    }

    /// <summary>
    /// The release is checked before the bundles are touched, so an unknown one does not set off
    /// the packing.
    /// </summary>
    List<Packed> Release(HttpContext http)
    {
        Refusals.Require(
            manifest.Value.Releases.Contains($"{http.RouteValue("bucket")}/{http.RouteValue("badge")}"),
            "No such release.",
            BackendErrorCode.NotFound
        );
        return bundles.Value;
    }

    IEnumerable<Source> Expand(Source source)
    {
        if (!source.Folder.EndsWith(EverySubfolder))
            return [source];
        string parent = source.Folder[..^EverySubfolder.Length];
        var folder = new DirectoryInfo(Path.Combine(root, parent));
        return (folder.Exists ? folder.GetDirectories() : [])
            .OrderBy(child => child.Name, StringComparer.Ordinal)
            .Select(child => source with { Folder = $"{parent}/{child.Name}" });
    }

    Packed Pack(Source source)
    {
        using var bytes = new MemoryStream();
        // The zip's directory is written on disposal, so the bytes are taken only after this
        // block.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (string file in ContentFiles.Under(root, source.Folder))
            {
                var entry = archive.CreateEntry(file, CompressionLevel.Fastest);
                // Must be set before the entry is opened, as its header is written from then on.
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(Path.Combine(root, file)));
            }
        }
        byte[] packed = bytes.ToArray();
        string hash = Convert.ToHexStringLower(SHA256.HashData(packed));
        return new Packed(
            new ContentBundle(
                source.Folder,
                hash,
                packed.Length,
                source.Dependencies ?? [],
                source.Labels ?? [],
                source.Keys ?? []
            ),
            packed
        );
    }

    sealed record Manifest(string[] Releases, Source[] Bundles);

    /// <summary>
    /// The arrays may be left out of the manifest; Pack turns null into an empty list.
    /// </summary>
    sealed record Source(string Folder, string[]? Dependencies, string[]? Labels, string[]? Keys);

    sealed record Packed(ContentBundle Bundle, byte[] Archive);
}
