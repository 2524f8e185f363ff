/*
 * Guides the player through the tutorial's putt with a hand, a release marker and changing panel
 * texts. ShowPhaseThree resets everything and opens the gate P3_CAN_SHOW_THINGS, and
 * HidePhaseThreePanel closes it, after which late cues and previews show nothing. In between,
 * PhaseThreeCallback turns each simulated putt into the aiming or the release text. The two
 * visibility flags remember which text is up, so that it does not slide in again.
 */
namespace Veltrana.Game.Match;

// The third phase: the putt, until it drops.
public partial class TutorialGameUI
{
    bool P3_CAN_SHOW_THINGS,
        _phaseThreeAimingVisible,
        _phaseThreeReleaseVisible;
    /// <summary>
    /// Cancels the delayed hand of the current phase.
    /// </summary>
    CancellationTokenSource? puttHandCue;

    /// <summary>
    /// Hides the phase first even when showing it, so the reset happens out of sight. The panel
    /// appears 0.1 seconds later and the hand after 1.6.
    /// </summary>
    public void ShowPhaseThree(bool show)
    {
        objPhase3.Visible = false;
        if (!show)
            return;
        Log.Game("Showing phase 3");
        P3_CAN_SHOW_THINGS = true;
        _phaseThreeAimingVisible = _phaseThreeReleaseVisible = false;
        trPhase3Hand.HideImmediate();
        trPhase3ReleaseHere.Scaled(0);
        panelPhase3.Prepare(LocalizationKeys.TutorialTextGamePhase3A, TopY);
        panelPhase3Unlucky.Prepare(LocalizationKeys.TutorialTextGamePhase3Unlucky, TopY);
        After(0.1f, () =>
            {
                objPhase3.Visible = true;
                panelPhase3.ShowPanel();
            })
            .Forget();
        After(1.6f, () => ShowPhaseThreeHand(true), (puttHandCue = new()).Token).Forget();
    }

    public void ShowPhaseThreeHand(bool show)
    {
        if (!P3_CAN_SHOW_THINGS)
            return;
        // A quick player needs no hand in the middle of the putt.
        puttHandCue?.Cancel();
        // Viewport coordinates run from 0 to 1, so they are scaled to pixels: 0.5 and 0.25 on a
        // 1080 by 1920 screen give 540 and 480. This is worked out on each call because ball and
        // camera can move.
        var ball = X.i.mainCamera.WorldToViewport(gm.LocalPlayerController.mainBall.Node.Position);
        trPhase3Hand.WorldPosition = Ui.ScreenToWorld(ball.AsVector2() * Screen.Size);
        trPhase3Hand.Show(show);
    }

    /// <summary>
    /// With true, the text slides in only if the aiming text is not up already. With false, the
    /// phase's first instruction comes back.
    /// </summary>
    public void ShowPhaseThreeAimingText(bool show)
    {
        if (!P3_CAN_SHOW_THINGS)
            return;
        ShowMarker(trPhase3ReleaseHere, false);
        _phaseThreeReleaseVisible = false;
        if (!show)
            panelPhase3.ChangePanelTextUp(Text(LocalizationKeys.TutorialTextGamePhase3A));
        else if (!_phaseThreeAimingVisible)
            panelPhase3.ChangePanelTextDown(Text(LocalizationKeys.TutorialTextGamePhase3Aiming));
        _phaseThreeAimingVisible = show;
    }

    /// <summary>
    /// Reacts to SLOW and HIT only, and any other outcome leaves the texts as they are.
    /// </summary>
    public void PhaseThreeCallback(PUTT_EVENT state)
    {
        Log.Game($"Putting simulation finished with {state}");
        if (state == PUTT_EVENT.SLOW)
            ShowPhaseThreeAimingText(true);
        else if (state == PUTT_EVENT.HIT)
        {
            ShowPhaseThreeReleaseText();
            gm.holeParticles.ShowHoleGlow();
        }
    }

    /// <summary>A new preview has begun: the marker shrinks unless this one reaches the cup too.</summary>
    public void HidePhase3Things()
    {
        if (!P3_CAN_SHOW_THINGS)
            return;
        _phaseThreeReleaseVisible = false;
        // InExpo has covered only about 3 percent of the change at half time, so the marker barely
        // shrinks before a new preview can bring it back.
        ShowMarker(trPhase3ReleaseHere, false, seconds: 1.5f).SetEase(Ease.InExpo);
    }

    public void HidePhaseThreePanel()
    {
        // Closing the gate also silences a hand cue that is still waiting.
        P3_CAN_SHOW_THINGS = false;
        ShowMarker(trPhase3ReleaseHere, false);
        panelPhase3.HidePanel(0, up: true);
    }

    /// <summary>
    /// The panel comes in after 1 second, and the retry starts by itself after 4.
    /// </summary>
    public void ShowPhaseThreeUnlucky()
    {
        _badPuttCount++;
        panelPhase3Unlucky.ShowPanel(delay: 1);
        After(4, OnTryAgainClicked).Forget();
    }

    /// <summary>
    /// Marks the marker as shown and the aiming text as gone. The next preview clears only the
    /// marker's flag, so another HIT brings the marker back without sliding the text in again.
    /// </summary>
    void ShowPhaseThreeReleaseText()
    {
        if (!P3_CAN_SHOW_THINGS || _phaseThreeReleaseVisible)
            return;
        ShowMarker(trPhase3ReleaseHere, true);
        // Each preview reports anew, and a text that slid in every time could not be read.
        if (_phaseThreeAimingVisible)
            panelPhase3.ChangePanelTextDown(Text(LocalizationKeys.TutorialTextGamePhase3Release));
        (_phaseThreeAimingVisible, _phaseThreeReleaseVisible) = (false, true);
    }

    /// <summary>
    /// Also called by the timer in ShowPhaseThreeUnlucky, without a click.
    /// </summary>
    void OnTryAgainClicked()
    {
        panelPhase3Unlucky.HidePanel(0, up: false);
        gm.RestartTutorialPutting().Forget();
    }
}
