/*
 * Builds the test page: a picture, a progress text and a button for each operation. Its fields
 * testImg and text are filled here, and the download writes to both.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class DownloadTest
{
    Image testImg = null!;
    Label text = null!;

    /// <summary>
    /// The Abort button reads latest when it is pressed, so it acts on the newest transfer rather
    /// than on the one known when the page was built.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.PageBackground()
            .Fill()
            .With(
                Ui.Column(
                    Space.Medium,
                    testImg = Ui.Image(null).Size(400, 400),
                    text = Kit.Label(),
                    DeveloperScenes.Button("Download", () => DownloadImage(url, path)),
                    DeveloperScenes.Button("Abort", () => AbortDownload(latest)),
                    DeveloperScenes.Button("Load", () => LoadImage(path)),
                    DeveloperScenes.Button("File size", () => GetFileSize(url).Forget()),
                    DeveloperScenes.Button("Drives", GetDriveInfo),
                    DeveloperScenes.Button("Free space", () =>
                        text.Text = $"{DriveInfo.GetAviableFreeSpace((int)DriveType.Fixed)} bytes"
                    )
                )
            );
}
