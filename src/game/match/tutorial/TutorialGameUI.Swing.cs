/*
 * Runs the lesson of the swing from the tee. ShowPhaseTwo brings in the guide and her panel, then
 * sends her off, moves the panel up and opens the shooting controls. After that the text methods
 * swap the hint as the swing goes on, and each asks TurnTo first, so a repeated call changes
 * nothing. A misaligned shot marks the arrow's tip, lets the power run down and leads back to the
 * first hint.
 */
namespace Veltrana.Game.Match;

// The second phase: the swing from the tee.
public partial class TutorialGameUI
{
    enum SwingHint
    {
        Start,
        Power,
        Margins,
        Release,
    }

    const float ShakeRange = 0.075f;
    const float ShakeSeconds = 0.15f;

    /// <summary>From the arrow's foot to just beyond its tip.</summary>
    const float ArrowLength = 400;

    SwingHint _PHASE_TWO_STATUS;

    static LongShootingAreaUI SwingArea => GameUI.i.longShootingArea;

    public void ShowPhaseTwo(bool show)
    {
        // Hidden even when it is about to be shown, because Enter makes the layer visible after
        // its delay.
        objPhase2.Visible = false;
        if (!show)
            return;
        ShowPhaseOne(false);
        panelPhase2.Prepare(LocalizationKeys.TutorialTextGamePhase2A, SpokenY);
        trPhase2Hand.HideImmediate();
        animPhase2BadShot.HideImmediate();
        trPhase2ReleaseHere.Scaled(0);
        trPhase2MuchPower.Scaled(0);
        // Matches the text that Prepare has just set, so ShowPhaseTwoSlideText does nothing until
        // another hint has been shown.
        _PHASE_TWO_STATUS = SwingHint.Start;
        Enter(objPhase2, sprPhase2Teta, panelPhase2, delay: 0.01f)
            .Insert(2.26f, Leave(sprPhase2Teta))
            .InsertCallback(2.26f, () =>
            {
                panelPhase2.HideOnlyTriangle();
                // This panel is placed from the bottom, so the height near the top must be worked
                // out: -160 - 210 + 50 puts its foot 320 below the parent's top. Its upper edge is
                // then 110 below, just where a panel prepared at TopY rests after its rise of 50.
                panelPhase2.MovePanelY(panelPhase2.ParentWidget!.Height + TopY - panelPhase2.Height + GuideSlide);
            })
            .InsertCallback(2.76f, () =>
            {
                // The guide's half-second exit began at 2.26, so the backdrop has cleared by now.
                GameUI.i.ShowShootingUI(true, 0);
                ShowPhaseTwoHand(true);
            });
    }

    public void ShowPhaseTwoHand(bool show) => trPhase2Hand.Show(show);

    public void ShowPhaseTwoPowerText()
    {
        if (TurnTo(SwingHint.Power))
            panelPhase2.ChangePanelTextDown(Text(LocalizationKeys.TutorialTextGamePhase2Power));
    }

    public void ShowPhaseTwoMarginsText(bool overpowered)
    {
        // Only the call that changes the hint reads overpowered; later calls return here.
        if (!TurnTo(SwingHint.Margins))
            return;
        ShowSwingMarkers(release: false, overpowered);
        panelPhase2.ChangePanelTextUp(Text(LocalizationKeys.TutorialTextGamePhase2Margins));
    }

    public void ShowPhaseTwoReleaseText()
    {
        if (!TurnTo(SwingHint.Release))
            return;
        ShowSwingMarkers(release: true, overpowered: false);
        panelPhase2.ChangePanelTextDown(Text(LocalizationKeys.TutorialTextGamePhase2Release));
    }

    public void ShowPhaseTwoSlideText()
    {
        if (!TurnTo(SwingHint.Start))
            return;
        ShowSwingMarkers(release: false, overpowered: false, seconds: 0.1f);
        panelPhase2.ChangePanelTextUp(Text(LocalizationKeys.TutorialTextGamePhase2A));
    }

    public void ShowPhaseTwoMisalignedShot()
    {
        _badShootCount++;
        Log.Game("Shot was misaligned! Try again.");
        SwingArea.HideShootingButton();
        SwingArea.StopArrowMovement();
        MarkArrowTip();

        var golfer = gm.LocalPlayerController;
        var camera = gm.CurrentCameras.camTargets.cameras[0].Node.Get<CinemachineCustomShake>()!;
        (camera.m_Range, camera.shake) = (ShakeRange, true);
        // The setter stores each step and draws the same value, so the stored and the visible
        // power reach 0 together before another swing is offered.
        Tween
            .Sequence(this)
            .InsertCallback(ShakeSeconds, () => camera.shake = false)
            .Append(
                Tween.To(
                    () => golfer.rawPowerMultiplier,
                    power => golfer.OnShootingChangePowerOnlyVisual(golfer.rawPowerMultiplier = power),
                    0,
                    1
                )
            )
            .AppendCallback(OfferAnotherSwing);
    }

    public void HidePhaseTwoPanel()
    {
        ShowSwingMarkers(release: false, overpowered: false);
        // The layer goes only when the fade has ended, or the panel would vanish at once.
        panelPhase2.HidePanel(0, up: true).OnComplete(() => objPhase2.Visible = false);
    }

    // The swing area stands wherever the ball is on the screen.
    protected override void OnLateUpdate()
    {
        // The markers lie outside the DesignLayer, so they must take on its scale here.
        if (objPhase2.Visible)
            swingMarkers.Scaled(DesignLayer.Shrink).WorldPosition = SwingArea.trLongShotRibbon.WorldPoint(Anchor.Top);
    }

    /// <summary>
    /// Stores the hint and answers whether it differs from the last: Power after Start gives true,
    /// Power again gives false.
    /// </summary>
    bool TurnTo(SwingHint hint) => Interlocked.Exchange(ref _PHASE_TWO_STATUS, hint) != hint;

    void ShowSwingMarkers(bool release, bool overpowered, float seconds = MarkerSeconds)
    {
        ShowMarker(trPhase2ReleaseHere, release, seconds);
        ShowMarker(trPhase2MuchPower, overpowered, seconds);
    }

    void MarkArrowTip()
    {
        var tip =
            Quaternion.Euler(0, 0, SwingArea.GetArrowRotation()) * Vector3.Up * (ArrowLength * DesignLayer.Shrink);
        var place = swingMarkers.AnchoredPosition + tip.AsVector2();
        // Half the free width less a gap: on a width of 1000, a label of 300 may stray 350 less
        // Space.Small from the middle.
        var reach = (Width - animPhase2BadShot.Width) / 2 - Space.Small;
        animPhase2BadShot.AnchoredPosition = place with { X = Maths.Clamp(place.X, -reach, reach) };
        animPhase2BadShot.Show();
        ShowSwingMarkers(release: false, overpowered: false);
    }

    void OfferAnotherSwing()
    {
        SwingArea.arrSpeed = 0;
        SwingArea.HideArrow(null);
        SwingArea.ShowShootingPanel();
        animPhase2BadShot.Hide();
        // If Start is still the current hint this does nothing, and no marker is left over, since
        // MarkArrowTip has hidden both.
        ShowPhaseTwoSlideText();
        ShowPhaseTwoHand(true);
    }
}
