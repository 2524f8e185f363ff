using System.Collections;

namespace Veltrana.Game.Menu;

/// <summary>Covers the menu while its data is fetched and its screens are built, and says when it lifts.</summary>
public sealed partial class SplashController : View
{
    /// <summary>Each is raised for one hiding and then forgets its handlers.</summary>
    public static readonly Signal OnSplashHideStart = new(),
        OnSplashHide = new();

    /// <summary>How long the full bar shows before the splash fades.</summary>
    const float LiftDelay = 0.25f;

    string progressText = "";
    int fullProgress,
        progress,
        progressPercentage;
    Routine? idleCaption;

    public SplashController()
    {
        I = this;
        // Until it starts to fade, the menu behind it is built but not seen.
        Screen.IsCovered = static () => I is { IsActive: true, IsLifting: false };
    }

    public static SplashController I
    {
        get => Live(field);
        private set;
    } = null!;

    public bool IsActive => Visible;

    /// <summary>Whether the fade that hides it has begun.</summary>
    public bool IsLifting { get; private set; }

    public void SetText(string text)
    {
        progressText = text;
        SetProgressbarText($"{progressText} ({Numbers.Percent(progressPercentage)})");
    }

    public void SetProgressbarText(string text) => progressbarText.Text = text;

    public void InitProgressbar(int fullValue)
    {
        (progress, fullProgress) = (0, fullValue);
        ShowShare(0f);
    }

    public void AddToProgress() => ShowShare(Maths.Clamp01(++progress / (float)fullProgress));

    public void SetMaxProgress()
    {
        progress = fullProgress;
        ShowShare(1f);
    }

    public void HideSplash()
    {
        ShowShare(1f);
        LiftOnceUncovered().Forget();
    }

    /// <summary>A menu that is ready while the start's title still fades in over it waits for the title to be in.</summary>
    async Task LiftOnceUncovered()
    {
        await Owned(LoadingSplashController.TitleIn);
        Lift();
    }

    void Lift()
    {
        // The menu's pictures are drawn from the fade's first frame on: the driver's first costs of them are paid now,
        // while the splash still covers everything and waits, rather than in a frame of the fade.
        IGraphicsDevice.Current?.WarmUp();
        this.TweenAlpha(0f, 1f)
            .SetDelay(LiftDelay)
            .OnStart(() =>
            {
                IsLifting = true;
                OnSplashHideStart.RaiseAndClear();
            })
            .OnComplete(() =>
            {
                Visible = false;
                OnSplashHide.RaiseAndClear();
            });
    }

    /// <summary>Before the first match no menu is built: the matchmaking screen lies under the splash instead.</summary>
    public void GiveWayToMatchmaking() => Visible = false;

    protected override void OnWake() => idleCaption = StartRoutine(ShowIdleCaption());

    IEnumerator ShowIdleCaption()
    {
        SetProgressbarText(LocalizationManager.GetString(LocalizationKeys.GameUpToDate));
        yield return Yield.Seconds(1f);
        yield return LoadingSplashController.AnimateDots(
            progressbarText,
            LocalizationManager.GetString(LocalizationKeys.Loading).Capitalize()
        );
    }

    void ShowShare(float share)
    {
        idleCaption?.Stop();
        progressbarImg.Value = share;
        progressPercentage = (int)(share * 100f);
        SetText(progressText);
    }
}
