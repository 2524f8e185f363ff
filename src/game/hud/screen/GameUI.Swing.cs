/*
 * Switches between aiming and shooting, and turns a downward pull into a long shot. A press in a
 * swing phase stores its position and raises CHECK_SHOT_POWER, and CheckAndSetShotPower measures
 * the pull from there. Lifting the finger only opens a short buffer, in which a new press carries
 * on the same pull; GameOnLongShootFromButton ends it, and GameOnLongShootUp then shoots or
 * cancels by the power reached. The opponent's and the bot's swings come in through the public
 * methods, and _currentPower is shared with the putt.
 */
namespace Veltrana.Game.Hud;

// The aim and shoot button, and the swing from its press to its release.
public partial class GameUI
{
    /// <summary>A finger that is back within this many frames never lifted.</summary>
    const int ReleaseBufferFrames = 2;
    const float TutorialMostAngle = 5,
        TutorialLeastPower = 0.9f,
        TutorialMostPower = 1.1f;

    Vector2 _powerDownPosition,
        _powerCurrPosition;

    /// <summary>Of the swing or putt in progress, as the golfer is given it.</summary>
    float _currentPower;
    bool CHECK_SHOT_POWER;
    int SHOT_FRAME_BUFFER;
    CancellationTokenSource? showingSwingArea;

    /// <summary>
    /// Kept in longShootingArea, so that the area and this screen read and write one and the same
    /// flag.
    /// </summary>
    bool CHECK_SHOT_BUFFER
    {
        get => longShootingArea.isReleaseBuffered;
        set => longShootingArea.isReleaseBuffered = value;
    }

    static Vector2 Touch => InputManager.i.pos1;

    bool IsSwingPhase => gm.gameState is GameState.LONG_SHOT or GameState.T_SHOOTING;

    public void ShowShootingUI(bool show, float delay)
    {
        // Cancelled for a hide as well as a show; otherwise a wait begun earlier would bring the
        // area back after it was hidden.
        showingSwingArea?.Cancel();
        if (!show)
        {
            longShootingArea.HideShootingPanel();
            return;
        }
        _currentPower = 0;
        ResetSpinDrag();
        After(delay, ShowSwingArea, (showingSwingArea = new()).Token).Forget();
    }

    void ShowSwingArea()
    {
        // The longest pull must end above the screen's lower edge.
        longShootingArea.Scaled(DesignLayer.Shrink).AnchoredPosition = BallOnScreen();
        longShootingArea.ShowShootingPanel();
    }

    public void DisableLongShotButton() => longShootingArea.SetButtonInteractable(false);

    public void ResetShootingParams()
    {
        // The putt's points are cleared along with the swing's, as both work on the same
        // _currentPower.
        _powerDownPosition = _powerCurrPosition = _putterDownPosition = _putterCurrPosition = Vector2.Zero;
        longShootingArea.arrSpeed = _currentPower = 0;
        longShootingArea.GameOnLongShotUpReset();
    }

    public void GameOnAimShootNetworked() => GameOnAimShootClicked(noNetEvent: true);

    /// <summary>The opponent's or the bot's pull.</summary>
    public void CheckAndSetShotPower(float power)
    {
        gm.ShootingChangeArrowSpeed(_currentPower = power);
        longShootingArea.UpdateButtonPosition();
    }

    /// <param name="angle">Where the arrow stood, for a release that is not the local player's.</param>
    public void GameOnLongShootUp(bool nonPlayer, float angle)
    {
        CHECK_SHOT_POWER = false;
        if (_currentPower < Pull.LeastStroke)
        {
            CancelSwing();
            return;
        }
        Log.Var($"Current power of shot: {_currentPower}");
        ShowTopPanel(false);
        ShowSidePanels(false);
        // Hidden before the bottom panel returns, so that it slides in without the aim button and
        // the settings.
        objBottomAimShoot.Visible = objBottomSettings.Visible = false;
        ShowBottomPanel(true);
        // The local release passes 0 as its angle, which is dropped here; only a non-player's
        // angle replaces the arrow's.
        gm.ShootBall(nonPlayer ? angle : PlayerController.NoAngleOverride);
    }

    static void TellOpponent(byte eventCode, object content)
    {
        if (X.i.isMultiplayer)
            NetEvents.RaiseEvent(eventCode, content);
    }

    void GameOnAimShootClicked() => GameOnAimShootClicked(noNetEvent: false);

    void GameOnAimShootClicked(bool noNetEvent)
    {
        // A switch that came over the network, or that opening the spin panel forced, is not sent
        // on to the opponent.
        if (!noNetEvent && gm.IsCurrentControlled)
            TellOpponent(NetEvents.GAME_UI_BTN, NetEvents.BTN_SHT_AIM);
        // In any state but these two the click changes no phase and only refreshes the button's
        // face.
        if (gm.gameState == GameState.LONG_SHOT)
        {
            gm.StartLongAim(false);
            ShowFlagDistance(true, true, 0);
        }
        else if (gm.gameState == GameState.LONG_SHOT_AIM)
        {
            gm.StartShooting();
            ShowFlagDistance(false, false, 0);
        }
        SetAimShootSprite();
    }

    void GameOnLongShootDown()
    {
        Log.State("On long shoot down");
        if (InputManager.i.BLOCK_NONPLAYER_INPUT)
            return;
        _currentPower = 0;
        if (!IsSwingPhase)
            return;
        if (CHECK_SHOT_BUFFER)
        {
            // The finger came back in time. _powerDownPosition is left alone, so the power just
            // set to 0 is measured again from the first press and not from this one.
            CHECK_SHOT_BUFFER = false;
            return;
        }
        (_powerDownPosition, CHECK_SHOT_POWER) = (Touch, true);
        gm.ShootingStartArrowMovement();
        ShowBottomPanel(false);
        if (X.i.isTutorial)
            tutorialGameUI.ShowPhaseTwoHand(false);
    }

    void CheckAndSetShotPower()
    {
        // A lifted finger stays where it was, but a mouse moves on.
        if (!CHECK_SHOT_BUFFER)
            _powerCurrPosition = Touch;
        // The swing area is drawn scaled by Shrink, and the division takes that out again: with a
        // Shrink of 0.5, a pull from 900 down to 600 has a length of 600.
        var length = (_powerDownPosition.Y - _powerCurrPosition.Y) / DesignLayer.Shrink;
        CheckAndSetShotPower(Pull.SwingPower(length, X.i.isTutorial));
    }

    void GameOnLongShootUp()
    {
        // CHECK_SHOT_POWER stays up during the buffer, and the pull is frozen at the point of
        // lifting. A lift without an accepted press, or outside the swing, just ends the check.
        if (CHECK_SHOT_POWER && IsSwingPhase)
            (CHECK_SHOT_BUFFER, SHOT_FRAME_BUFFER, _powerCurrPosition) = (true, ReleaseBufferFrames, Touch);
        else
            CHECK_SHOT_POWER = false;
    }

    void GameOnLongShootFromButton()
    {
        CHECK_SHOT_BUFFER = false;
        if (!X.i.isTutorial || TutorialSwingFault() is not { } fault)
        {
            GameOnLongShootUp(false, 0);
            return;
        }
        Log.Var(fault);
        tutorialGameUI.ShowPhaseTwoMisalignedShot();
        longShootingArea.GameOnLongShotUpReset();
        (_currentPower, CHECK_SHOT_POWER) = (0, false);
    }

    string? TutorialSwingFault()
    {
        var angle = longShootingArea.GetArrowRotation();
        // The angle is judged first, whatever the power. Powers of 0.9 and 1.1 themselves pass.
        // One below Pull.LeastStroke is no fault either: it goes on to GameOnLongShootUp, which
        // cancels the swing.
        return _currentPower switch
        {
            _ when MathF.Abs(Maths.DeltaAngle(0, angle)) >= TutorialMostAngle =>
                $"Shooting arrow angle is too big: {angle}",
            > TutorialMostPower => $"Power is too high: {_currentPower}",
            >= Pull.LeastStroke and < TutorialLeastPower => $"Power is too low: {_currentPower}",
            _ => null,
        };
    }

    void CancelSwing()
    {
        // Zero power goes to the golfer first, then a finish with zero values that keeps the
        // present heading, so the swing is closed without a shot.
        Golfer.OnShootingChangePower(_currentPower = 0);
        Golfer.OnNetworkShootingFinish(
            0,
            0,
            Golfer.playerObjsParent.Rotation.EulerAngles.Y,
            Vector3.Zero,
            receive: false
        );
        longShootingArea.GameOnLongShotUpReset();
        ShowBottomPanel(true);
        if (!X.i.isTutorial)
            return;
        // The press hid the tutorial's hand, so a cancelled swing brings it back with its text for
        // another try.
        tutorialGameUI.ShowPhaseTwoSlideText();
        tutorialGameUI.ShowPhaseTwoHand(true);
    }
}
