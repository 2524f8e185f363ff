/*
 * Leads the player through the tutorial's opening and its end, and holds the helpers that the
 * phases share. Init hides all phases and resets the state; ShowPhaseOne then offers Play, which
 * unlocks after a pause and a content check. Pressing it runs the waiting action, shows the course
 * and hands over to the manager's phase two. ShowPhaseFour offers the last button, which reports
 * the counts and loads the main menu. Enter and Leave return sequences to which callers add steps,
 * timed from the sequence's start.
 */
namespace Veltrana.Game.Match;

/// <summary>The guide and her hints, laid over the match screen during the tutorial hole.</summary>
public sealed partial class TutorialGameUI : View
{
    const float FadeSeconds = 0.5f;
    const float MarkerSeconds = 0.15f;
    const float GuideSlide = 50;

    /// <summary>Checks for missing content, and answers with what the first Play is to start.</summary>
    public Action<Action<Action>>? onRemoteDataCheck;

    TutorialGameManager gm = null!;
    /// <summary>
    /// Set when the content check ends, and taken out by the first press of Play.
    /// </summary>
    Action? _onPlayClickedAction;
    /// <summary>
    /// _playCanBeEnabled records that one of the two conditions for Play is met. BTN_1V1_VISIBLE is
    /// true from the last button's entrance until it is pressed.
    /// </summary>
    bool _playCanBeEnabled,
        _onPlayClicked,
        BTN_1V1_VISIBLE;
    int _badShootCount,
        _badPuttCount;

    public bool AssetsNeedDownload { private get; set; }

    /// <summary>
    /// The download may end before or after the last button appears. If after, this setter enables
    /// the button; if before, ShowPhaseFour reads the stored value.
    /// </summary>
    public bool AssetsFinishedDownload
    {
        private get;
        set
        {
            field = value;
            if (value && BTN_1V1_VISIBLE)
                btnPlay1v1.Enable(true);
        }
    }

    public void Init()
    {
        // The cast throws unless the running game manager is the tutorial's, so Init must wait
        // until that one is in place.
        gm = (TutorialGameManager)GameManager.I;
        ShowPhaseOne(false);
        ShowPhaseTwo(false);
        ShowPhaseThree(false);
        ShowPhaseFour(false);
        BTN_1V1_VISIBLE = _onPlayClicked = false;
        _badPuttCount = _badShootCount = 0;
    }

    public void ShowPhaseOne(bool show)
    {
        objPhase1.Visible = false;
        if (!show)
            return;
        panelPhase1.Prepare(LocalizationKeys.TutorialTextGamePhase1A, SpokenY);
        panelPhase1_2.Prepare(LocalizationKeys.TutorialTextGamePhase1B, TopY);
        btnPlay.Enable(false);
        animBtnPlay.HideImmediate();
        animTxtLegal.HideImmediate();
        logoPop.HideImmediate();
        (backdrop.Alpha, _playCanBeEnabled) = (1, false);
        // The guide fades in from 1 to 1.5 seconds and the panel follows; Play appears at 3.5 and
        // can be pressed at 5.5 at the earliest.
        Enter(objPhase1, sprPhase1Teta, panelPhase1, delay: 1)
            .InsertCallback(1, logoPop.Show)
            .InsertCallback(3.5f, OfferPlay)
            .InsertCallback(5.5f, UnlockPlayAtSecondCall);
    }

    public void RemoteDataCheckFinished(Action onPlayClicked)
    {
        // Stored before the unlocking, so that an enabled button has its action.
        _onPlayClickedAction = onPlayClicked;
        UnlockPlayAtSecondCall();
    }

    public void ShowPhaseFour(bool show)
    {
        objPhase4.Visible = false;
        if (!show)
            return;
        Log.Game("Showing phase 4");
        panelPhase4.Prepare(LocalizationKeys.TutorialTextGamePhase4A, SpokenY);
        btnPlay1v1.Enable(false);
        animPlay1v1.HideImmediate();
        Enter(objPhase4, sprPhase4Teta, panelPhase4, delay: 0.01f)
            .InsertCallback(2.01f, animPlay1v1.Show)
            .InsertCallback(2.26f, () =>
            {
                BTN_1V1_VISIBLE = true;
                btnPlay1v1.Enable(!AssetsNeedDownload || AssetsFinishedDownload);
            });
    }

    static string Text(string key) => LocalizationManager.GetString(key);

    static Tween ShowMarker(Widget marker, bool show, float seconds = MarkerSeconds)
    {
        // Ends a scaling still under way, so that a quick show and hide do not pull at the same
        // marker; the last call wins.
        Tween.KillAll(marker.Node);
        return marker.Node.TweenScale(show ? 1 : 0, seconds);
    }

    static float Offstage(Image guide) => guide.AnchorMin == Anchor.BottomRight ? GuideSlide : -GuideSlide;

    void OfferPlay()
    {
        animBtnPlay.Show();
        animTxtLegal.Show();
        // A handler must be set by now: without one, only the timer calls UnlockPlayAtSecondCall
        // and Play stays disabled.
        onRemoteDataCheck?.Invoke(RemoteDataCheckFinished);
    }

    // Play waits for both the reading time and the content check, in either order.
    void UnlockPlayAtSecondCall()
    {
        // If the check ends at 4 seconds it only sets the flag, and the timer at 5.5 enables Play;
        // if it ends at 7, the roles are swapped.
        if (_playCanBeEnabled)
            btnPlay.Enable(true);
        _playCanBeEnabled = true;
    }

    void OnPlayButtonClicked()
    {
        if (_onPlayClicked)
            return;
        _onPlayClicked = true;
        Interlocked.Exchange(ref _onPlayClickedAction, null)?.Invoke();
        animBtnPlay.Hide();
        animTxtLegal.Hide();
        logoPop.Hide();
        panelPhase1.HidePanel(0, up: false);
        // The exit takes half a second. The second panel comes at 0.7, and phase two starts 3
        // seconds after the show-off animation was called.
        Leave(sprPhase1Teta)
            .InsertCallback(0.7f, () => panelPhase1_2.ShowPanel())
            .InsertCallback(0.85f, gm.PlayShowOffAnimation)
            .InsertCallback(3.85f, () =>
            {
                panelPhase1_2.HidePanel(0, up: true);
                gm.StartTutorialPhaseTwo().Forget();
            });
    }

    void OnPhaseFourPlayClicked() => OnPhaseFourPlayClickedAsync().Forget();

    async Task OnPhaseFourPlayClickedAsync()
    {
        // The flag is cleared before the wait, or a download ending meanwhile would enable the
        // button again.
        btnPlay1v1.Interactable = BTN_1V1_VISIBLE = false;
        await Delay(0.05f);
        X.i.TutorialFinishedSetAnalytics(_badShootCount, _badPuttCount);
        gm.Node.Destroy();
        X.i.LoadMainMenuScene().Forget();
    }

    /// <summary>The guide steps in before the dimmed course and speaks.</summary>
    Sequence Enter(Widget phase, Image guide, TutorialPanel panel, float delay)
    {
        (guide.AnchoredX, guide.Alpha) = (Offstage(guide), 0);
        // With a delay of 0.01 the phase becomes visible at 0.01, the three fades end together at
        // 0.51, and only then does the panel start to show.
        return Tween
            .Sequence(this)
            .InsertCallback(delay, () => phase.Visible = true)
            .Insert(delay, backdrop.TweenAlpha(1, FadeSeconds))
            .Join(guide.TweenAlpha(1, FadeSeconds))
            .Join(guide.TweenAnchoredX(0, FadeSeconds))
            .AppendCallback(() => panel.ShowPanel());
    }

    /// <summary>
    /// Leaves the phase itself visible, because its panels are still used after the guide has gone.
    /// </summary>
    Sequence Leave(Image guide) =>
        Tween
            .Sequence(this)
            .Append(backdrop.TweenAlpha(0, FadeSeconds))
            .Join(guide.TweenAlpha(0, FadeSeconds))
            .Join(guide.TweenAnchoredX(Offstage(guide), FadeSeconds));
}
