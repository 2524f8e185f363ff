/*
 * Fetches a picture on start or on demand, showing its progress until the reply is complete. A
 * good reply is shown from memory and then written to disk, from where LoadImage can show it
 * again. File work runs through TryFile, which turns expected file errors into warnings.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Downloads a picture, saves it and reads it back.</summary>
public sealed partial class DownloadTest : View
{
    const int LongestSide = 4096;

    readonly string url = $"{ServerPaths.Pictures}/logo.png",
        path = Path.Combine(App.DataPath, "data", "Images", "logo.png");
    /// <summary>
    /// The transfer begun last. A new download replaces it without stopping the one before, which
    /// Abort can then no longer reach.
    /// </summary>
    WebTransfer? latest;

    public void DownloadImage(string url, string pathToSaveImage) => DownloadImageCor(url, pathToSaveImage).Forget();

    public void GetDriveInfo() => Array.ForEach(System.IO.DriveInfo.GetDrives(), drive => DriveInfo.Report(drive));

    public async Task GetFileSize(string url)
    {
        // A HEAD request asks for the headers alone, so the length is learnt without fetching the
        // picture. It is read only after the reply.
        var request = Online.Web.Begin(HttpMethod.Head, url);
        var reply = await Owned(request.Reply);
        Log.Message(reply.IsSuccess ? $"File zie:{request.Length}" : $"Error While Getting Length: {reply.Error}");
    }

    public void SaveImage(string path, byte[] imageBytes) => TryFile($"Failed To Save Data to: {Shown(path)}", () =>
        {
            // WriteAllBytes does not create folders, and CreateDirectory does nothing if the
            // folder exists.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, imageBytes);
            Log.Message($"Saved Data to: {Shown(path)}");
        });

    /// <summary>
    /// Returns null when the folder or file is missing or the read fails, each with its own log
    /// line.
    /// </summary>
    public byte[]? LoadImage(string path)
    {
        byte[]? bytes = null;
        if (!Directory.Exists(Path.GetDirectoryName(path)))
            Log.Warning("Directory does not exist");
        else if (!File.Exists(path))
            Log.Message("File does not exist");
        else
            TryFile($"Failed To Load Data from: {Shown(path)}", () =>
            {
                ShowPicture(bytes = File.ReadAllBytes(path));
                Log.Message($"Loaded Data from: {Shown(path)}");
            });
        return bytes;
    }

    public void AbortDownload(WebTransfer? request)
    {
        // Covers both no download yet and one that has already ended, whether well or badly.
        if (request is null or { Reply.IsCompleted: true })
        {
            Log.Message("Not downloading, nothing to do ...");
            return;
        }
        Log.Message("Aborting download ...");
        request.Abort();
    }

    protected override void OnStart() => DownloadImage(url, path);

    async Task DownloadImageCor(string url, string savePath)
    {
        // The local copy keeps this loop on its own transfer even if another download replaces
        // latest.
        var request = latest = Online.Web.Begin(HttpMethod.Get, url);
        // The text is set after each wait, so even a transfer that ends at once shows its progress
        // one time.
        do
        {
            await Delay(1);
            text.Text = $"{request.Progress}";
        } while (!request.Reply.IsCompleted);
        var reply = await request.Reply;
        if (!reply.IsSuccess)
        {
            Log.Error(reply.Error);
            return;
        }
        Log.Message("Success");
        // Shown before saving, so a failed save does not cost the picture on the page.
        ShowPicture(reply.Bytes);
        SaveImage(savePath, reply.Bytes);
    }

    /// <summary>
    /// Bytes that do not decode clear the picture instead of leaving the former one.
    /// </summary>
    void ShowPicture(byte[] bytes) =>
        testImg.Sprite = Texture.Decode(bytes, LongestSide) is { } picture ? new Sprite(picture) : null;

    static string Shown(string path) => path.Replace('/', '\\');

    /// <summary>
    /// Catches only I/O and access errors; any other exception goes on to the caller.
    /// </summary>
    static void TryFile(string warning, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(warning);
            Log.Warning($"Error: {failure.Message}");
        }
    }
}
