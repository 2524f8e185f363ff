using System.Collections;

namespace Veltrana.Game.Shell;

/// <summary>The loading scene's splash: a status line, the download bar and the start-up's one blocking popup.</summary>
public sealed partial class LoadingSplashController : View
{
    const float fadeDuration = 0.5f;

    // The dots still to come are drawn transparent, so that the line keeps its width.
    static readonly string[] _dots = ["<color=#00000000>...", ".<color=#00000000>..", "..<color=#00000000>.", "..."];

    float _maxValue,
        downloadedMB;
    Routine? _textCoroutine;
    Task? titleFadedIn;

    public static LoadingSplashController I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>A status text with its dots filling up, a step each second, for as long as the label is shown.</summary>
    public static IEnumerator AnimateDots(Label label, string text, float secondsPerDot = 1f)
    {
        for (var i = 0; ; i = (i + 1) % _dots.Length)
        {
            label.Text = text + _dots[i];
            yield return Yield.Seconds(secondsPerDot);
        }
    }

    /// <summary>Fades the title in, once; done when it is in.</summary>
    public Task FadeInTitle()
    {
        if (titleFadedIn is null)
        {
            var faded = new TaskCompletionSource();
            imgOverlay.TweenAlpha(0f, fadeDuration).OnComplete(faded.SetResult);
            titleFadedIn = faded.Task;
        }
        return titleFadedIn;
    }

    /// <summary>Done once the title of the start that is under way is in; done at once when no title fades in.</summary>
    public static Task TitleIn => I?.titleFadedIn ?? Task.CompletedTask;

    /// <summary>Goes on once the title is in, fading it in if nobody has yet.</summary>
    public async Task ShowSplashOnStart(Action onComplete)
    {
        await Owned(FadeInTitle());
        onComplete();
    }

    public void HideSplashTutorial(Action onComplete)
    {
        imgOverlay.Color = Color.Black;
        imgOverlay.TweenAlpha(1f, 1f).From(0f).OnComplete(onComplete);
    }

    public void UpdateSplashText(string text)
    {
        _textCoroutine?.Stop();
        txtLookingForUpdates.Visible = true;
        progress.Visible = false;
        _textCoroutine = txtLookingForUpdates.StartRoutine(AnimateDots(txtLookingForUpdates, text));
    }

    /// <summary>Sizes add up until <see cref="FinishProgressBar"/>.</summary>
    public void InitProgressBar(float size)
    {
        txtLookingForUpdates.Visible = false;
        progress.Visible = true;
        _maxValue += size;
        UpdateProgressBarAbsolute(0f);
    }

    public void UpdateProgressBar(float delta) => UpdateProgressBarAbsolute(downloadedMB + delta);

    public void UpdateProgressBarAbsolute(float value)
    {
        downloadedMB = value;
        txtProgress.Text = FormattableString.Invariant(
            $"{Text(LocalizationKeys.UpdatingGameFiles)} ({Numbers.Decimal(downloadedMB, "0.00")}/{Numbers.Decimal(_maxValue, "0.00")}MB)"
        );
        imgProgressBar.Value = _maxValue > 0f ? downloadedMB / _maxValue : 0f;
    }

    public void FinishProgressBar()
    {
        UpdateProgressBarAbsolute(_maxValue);
        imgProgressBar.Value = 1f;
        _maxValue = downloadedMB = 0f;
    }

    public float GetMaxValue() => _maxValue;

    public void ShowNoInternetPopup(string header, string description, string buttonText) =>
        ShowPopup(header, description, buttonText, ReloadController.ReloadGame);

    public void ShowForcedUpdateMessage() =>
        ShowPopup(
            Text(LocalizationKeys.UpdateRequired),
            $"{Text(LocalizationKeys.WeReleasedANewUpdate)}\n{Text(LocalizationKeys.PleaseUpdateYourGameForTheBestExperience)}",
            Text(LocalizationKeys.Update).Capitalize(),
            () => Device.OpenLink(Online.Settings.StorePage)
        );

    public void ShowServerProblemMessage() =>
        ShowNoInternetPopup(
            Text(LocalizationKeys.ServerError).Capitalize() + "!",
            $"{Text(LocalizationKeys.WeAreExperiencingProblemsWithOurServers)}\n{Text(LocalizationKeys.PleaseTryAgainLater)}",
            Text(LocalizationKeys.TryAgain).Capitalize()
        );

    public void ShowAccountBannedPopup() => ShowPopup("Account banned", "This account has been banned!", "", null);

    /// <summary>The device's player could not be read back: a new one starts, and this says how to reach the old.</summary>
    public void ShowPlayerLostMessage(Action onContinue) =>
        ShowPopup(
            Text(LocalizationKeys.PlayerNotRecognised),
            Text(LocalizationKeys.PlayerNotRecognisedWayBack),
            Text(LocalizationKeys.Continue).Capitalize(),
            () => rtMessagePopup.Node.TweenScale(0f, 0.15f).OnComplete(onContinue)
        );

    public void ShowCustomMessage(CustomAppStartMessage message, Action onContinue) =>
        ShowPopup(
            message.header,
            message.description,
            message.buttonText,
            message.buttonState switch
            {
                START_MESSAGE_BTN.RESTART => ReloadController.ReloadGame,
                START_MESSAGE_BTN.CONTINUE => () => rtMessagePopup.Node.TweenScale(0f, 0.15f).OnComplete(onContinue),
                _ => App.Quit,
            }
        );

    protected override void OnWake() => I ??= this;

    protected override void OnStart() => UpdateSplashText(Text(LocalizationKeys.LookingForUpdates));

    static string Text(string key) => LocalizationManager.GetString(key);

    void ShowPopup(string header, string description, string buttonText, Action? onClick)
    {
        txtHeader.Text = header;
        txtDescription.Text = description;
        var size = onClick is null ? PopupWithoutButtonSize : PopupSize;
        rtMessagePopup.Width(size.X).Min(height: size.Y);
        if (onClick is null)
            btnButton.Show(false);
        else
            btnButton.Set(buttonText, onClick);
        txtLookingForUpdates.Visible = false;
        imgOverlay.TweenAlpha(0f, fadeDuration);
        rtMessagePopup.Visible = true;
        rtMessagePopup.Node.TweenScale(1f, 0.25f).From(Vector3.Zero);
    }
}
