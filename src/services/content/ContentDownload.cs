namespace Veltrana.Services;

/// <summary>A running download of a key's bundles. It goes on whether or not anybody still watches it.</summary>
public sealed class ContentDownload
{
    internal ContentDownload(Func<ContentDownload, Task<bool>> run) => Completion = run(this);

    /// <summary>True when everything arrived intact.</summary>
    public Task<bool> Completion { get; }

    public bool IsDone => Completion.IsCompleted;
    public long TotalBytes => Transfers.Sum(transfer => transfer.Bundle.Size);
    public long DownloadedBytes => Transfers.Sum(transfer => (long)transfer.received);
    public float Fraction =>
        TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes
        : IsDone ? 1
        : 0;

    internal List<ContentClient.Transfer> Transfers { get; set; } = [];
}
