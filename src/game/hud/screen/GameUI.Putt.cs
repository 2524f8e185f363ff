/*
 * Turns the drag of a finger into the power and angle of a putt, and strikes or drops it on
 * release. Showing the controls resets the power and starts a short delay; an accepted press then
 * stores where the finger went down and raises CHECK_PUTT_POWER. The opponent's and the bot's
 * putts skip the finger and join the local path at the two-argument CheckAndSetPuttPower and at
 * GameOnPuttingBallUp.
 */
namespace Veltrana.Game.Hud;

// The putt, from its press to its release.
public partial class GameUI
{
    const float PuttControlsDelay = 0.1f;

    Vector2 _putterDownPosition,
        _putterCurrPosition;
    bool CHECK_PUTT_POWER;
    /// <summary>
    /// Cleared when the wait runs out, but a cancelled source stays here, so a reader must test for
    /// cancellation as well as for null.
    /// </summary>
    CancellationTokenSource? _showPuttUiSeq;

    public void ShowGreenShootingUI(bool show, float delay)
    {
        _showPuttUiSeq?.Cancel();
        if (!show)
        {
            objGreenShooting.Visible = false;
            return;
        }
        _currentPower = 0;
        ResetSpinDrag();
        After(PuttControlsDelay, OfferPuttControls, (_showPuttUiSeq = new()).Token).Forget();
    }

    void OfferPuttControls()
    {
        _showPuttUiSeq = null;
        objGreenShooting.Offer();
    }

    public void GameOnPuttingBallDownNonPlayer()
    {
        // A pull can arrive before the delay is over: the controls are then offered at once, and
        // the cancelled wait does not offer them again.
        if (_showPuttUiSeq is { IsCancellationRequested: false } pending)
        {
            pending.Cancel();
            OfferPuttControls();
        }
        ShowBottomPanel(false);
    }

    /// <summary>The opponent's or the bot's pull.</summary>
    public void CheckAndSetPuttPower(float power, float angle)
    {
        objGreenShooting.ShowPower(_currentPower = power);
        gm.PuttingChangeBallPowerAngle(power, angle);
    }

    public void GameOnPuttingBallUp(bool nonPlayer, float random)
    {
        // The last of the drag comes first, so that the putt sent and recorded is the one that is struck.
        if (!nonPlayer)
            CheckAndSetPuttPower();
        Golfer.OnPuttingUp(random);
        CHECK_PUTT_POWER = false;
        objGreenShooting.Release();
        ShowBottomPanel(true);
        // Golfer.OnPuttingUp has already run, even for a pull this weak, which ends with power 0
        // and no stroke.
        if (_currentPower < Pull.LeastStroke)
        {
            objGreenShooting.ShowPower(_currentPower = 0);
            gm.DontPuttBall();
            return;
        }
        objBottomSettings.Visible = false;
        gm.PuttBall();
    }

    public void GameOnPuttingTimeout()
    {
        (CHECK_PUTT_POWER, _currentPower) = (false, 0);
        objGreenShooting.Release();
        ShowGreenShootingUI(false, 0);
    }

    void GameOnPuttingBallDown()
    {
        Log.State("Putting started");
        if (InputManager.i.BLOCK_NONPLAYER_INPUT || gm.gameState is not (GameState.PUTTING or GameState.T_PUTTING))
            return;
        (_putterDownPosition, CHECK_PUTT_POWER) = (Touch, true);
        objGreenShooting.Press(Touch);
        gm.PuttingStartBallGuide(false);
        ShowBottomPanel(false);
    }

    void CheckAndSetPuttPower()
    {
        _putterCurrPosition = Touch;
        var drag = _putterCurrPosition - _putterDownPosition;
        objGreenShooting.ShowDrag(drag);
        // Y grows upwards, so a pull from 500 down to 300 is a drag of -200 and goes in as 200.
        CheckAndSetPuttPower(Pull.PuttPower(-drag.Y, Golfer.currentPutter.overpower), Pull.PuttAngle(drag));
    }

    void GameOnPuttingBallUpUI()
    {
        if (CHECK_PUTT_POWER && !InputManager.i.BLOCK_NONPLAYER_INPUT)
            GameOnPuttingBallUp(false, PlayerController.DrawRandom);
    }
}
