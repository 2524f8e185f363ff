/*
 * Checks which of a match's courses are missing from the device before play may start.
 * EnsureCourses runs the caller's action at once if none is; otherwise it puts a bar on the
 * pressed button, lets Download fetch the courses one by one, and reports success or failure.
 * ShowDownloading brackets the download, so that the buttons and the listeners of onDownloading
 * change together.
 */
namespace Veltrana.Game.Menu;

/// <summary>Makes sure that a match's courses are on the device, and turns the Play button that asked into a progress bar.</summary>
public sealed class ContentDownloadUIManager : Component
{
    /// <summary>True while a download runs, in which the tournament's menu button is disabled too.</summary>
    public readonly Signal<bool> onDownloading = new();

    /// <summary>
    /// Disabled during a download along with the pressed button, which may be a different one.
    /// </summary>
    readonly UIButton playBtn;

    public ContentDownloadUIManager(UIButton playBtn) => (I, this.playBtn) = (this, playBtn);

    public static ContentDownloadUIManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>Plays if all is there. After a download the player presses the button again.</summary>
    public async Task EnsureCourses(IEnumerable<int> tours, UIButton pressed, Action play)
    {
        // Locked while the checks are awaited, so that a second press cannot start another round.
        pressed.Interactable = false;
        // Repeated tours are dropped first, so that no course is fetched or counted twice: tours
        // 3, 3 and 5 give two checks.
        List<(ContentReference Course, float Size)> missing = [];
        foreach (var course in tours.Distinct().Select(ContentKeys.Course))
            if (await CloudContentManager.IsContentCatched(course, Lifetime) is { isCatched: false } found)
                missing.Add((course, found.size));
        pressed.Interactable = true;
        if (missing.Count == 0)
        {
            play();
            return;
        }
        var bar = pressed.Add(Kit.Bar(Palette.Gain, 64).At(Anchor.Center, 0, 8).FillX(Space.Huge));
        bar.Label.Text = Numbers.Percent(0);
        ShowDownloading(pressed, true);
        var succeeded = await Download(missing, bar);
        // The bar is a child of the button and covers its text, so it goes before ShowDownloading
        // brings the text back.
        bar.Node.Destroy();
        ShowDownloading(pressed, false);
        if (succeeded)
            await Celebrate();
        else
            ReportFailure();
    }

    static void ReportFailure()
    {
        MessageWindow.I.Show(
            LocalizationManager.GetString(LocalizationKeys.ContentDownload).Capitalize(),
            LocalizationManager.GetString(LocalizationKeys.ContentDownloadFailed),
            LocalizationManager.GetString(LocalizationKeys.Close).Capitalize()
        );
        Device.Vibrate(300, 255);
    }

    async Task<bool> Download(List<(ContentReference Course, float Size)> missing, ProgressBar bar)
    {
        CloudContentManager.I.ClearOldData();
        // Both numbers span the whole list, so the bar runs once from empty to full and does not
        // restart with each course.
        var (done, total) = (0f, missing.Sum(item => item.Size));
        foreach (var (course, _) in missing)
            if (!await CloudContentManager.I.DownloadAssetsWithProgess(course, ShowProgress, Lifetime))
                return false;
        // Together with the wait below, this keeps the finished bar in view for 0.65 seconds,
        // since EnsureCourses removes it only after the return.
        await Delay(0.5f);
        SceneController.i.matchmakingScreen.SetMatchmakingScreenBackgroundExternal(false);
        await Delay(0.15f);
        return true;

        void ShowProgress(float delta)
        {
            // Each call brings only the amount added since the last, in the unit of the sizes: at
            // 5 of 20, a delta of 2.5 gives 7.5 and a bar value of 0.375. The clamp keeps the sum
            // from passing the total, and a total of 0 leaves the bar empty.
            done = Maths.Clamp(done + delta, 0f, total);
            bar.Value = total > 0f ? done / total : 0f;
            bar.Label.Text = $"{Numbers.Decimal(done, "0.00")}/{Numbers.Decimal(total, "0.00")}MB";
        }
    }

    async Task Celebrate()
    {
        Device.Vibrate(150, 64);
        await Delay(0.3f);
        Device.Vibrate(150, 64);
    }

    /// <summary>
    /// Must be called in pairs, true and then false, or the buttons stay disabled and the pressed
    /// one stays without its text.
    /// </summary>
    void ShowDownloading(UIButton pressed, bool downloading)
    {
        playBtn.Enable(!downloading);
        pressed.Enable(!downloading);
        pressed.btnTextTMP.Visible = !downloading;
        onDownloading.Raise(downloading);
    }
}
