/*
 * Reports a content download in a strip at the bottom of the screen, driven by the four callbacks
 * that OnStart hooks up. They build on each other: preparing sets the total size and slides the
 * strip in, starting sets the number of assets, and then come size updates and asset completions.
 * Once the count passes the total, the text turns to the finished message and the strip slides
 * out.
 */
namespace Veltrana.Game.Hud;

/// <summary>The strip that reports the content being fetched behind the tutorial hole.</summary>
public sealed partial class AssetDownloadProgress : View
{
    const float StripHeight = 100;
    const float SlideSeconds = 0.25f;
    const float FinishedSeconds = 1;

    float downloadSize;
    int assetCount,
        currAssetCount;
    bool finished;

    public void PrepareAndShowDownloadInfo(float downloadSize)
    {
        (objThis.Visible, this.downloadSize) = (true, downloadSize);
        txtProgressInfo.Text = LocalizationManager.GetString(
            LocalizationKeys.GameWillDownloadAdditionalDataWifiRecommended
        );
        DownloadUpdate(0);
        objThis.TweenAnchoredY(0, SlideSeconds);
    }

    public void DownloadStart(int assetCount)
    {
        (this.assetCount, currAssetCount, finished) = (assetCount, 1, false);
        ShowCount();
    }

    public void DownloadUpdate(float downloaded)
    {
        // A size of zero or less gives an empty bar instead of a division by zero; 5 of 20 gives
        // 0.25.
        imgProgressBar.Value = downloadSize > 0 ? downloaded / downloadSize : 0;
        imgProgressBar.Label.Text = $"{Numbers.Decimal(downloaded, "0.00")}/{Numbers.Decimal(downloadSize, "0.00")}MB";
    }

    public void AssetDownloadDone(bool didDownload)
    {
        // The counter names the asset in progress, from 1, so the last success takes it past the
        // total: with 2 assets it shows 1/2, then 2/2, and 3 ends it.
        if (didDownload)
            currAssetCount++;
        if (currAssetCount <= assetCount)
            ShowCount();
        else if (!finished)
        {
            // Keeps a further completion from queueing a second slide-out; DownloadStart clears
            // it.
            finished = true;
            txtProgressInfo.Text = LocalizationManager.GetString(LocalizationKeys.DownloadFinished).Capitalize() + "!";
            // The strip leaves the way it came, rather than vanishing where it stands.
            objThis
                .TweenAnchoredY(-StripHeight, SlideSeconds)
                .SetDelay(FinishedSeconds)
                .OnComplete(() => objThis.Visible = false);
        }
    }

    protected override void OnStart()
    {
        X.i.onDataWillBeDownloaded = PrepareAndShowDownloadInfo;
        X.i.onDataDownloadStart = DownloadStart;
        X.i.onDataDownloadUpdate = DownloadUpdate;
        X.i.onDataDownloadAssetComplete = AssetDownloadDone;
    }

    void ShowCount() =>
        txtProgressInfo.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.DownloadingAdditionalData)} ({currAssetCount}/{assetCount})";
}
