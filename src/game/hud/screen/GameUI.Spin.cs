namespace Veltrana.Game.Hud;

// Opening and closing the spin, ball and tee panel, for the player, the opponent and the bot; and the screen's own
// spin drag, which starts on the spin button.
public partial class GameUI
{
    /// <summary>How far, in real pixels, one step of a club's spin reach takes the drag.</summary>
    const float SpinDragPerReach = 30;

    /// <summary>Real pixels of drag to one unit of spin.</summary>
    const float SpinDragPerSpin = 150;

    Vector2 _rotationDownPos,
        _rotationAnchoredPos;
    bool CHECK_SPIN_CHANGE;

    /// <summary>The drag is measured in the screen's real pixels, not in the game's units.</summary>
    static Vector2 TouchInPixels(Vector2 touch) => touch * Screen.PixelScale;

    public void GameOnSpinDown(Vector2 pressedAt)
    {
        CHECK_SPIN_CHANGE = true;
        _rotationDownPos = TouchInPixels(pressedAt);
    }

    public void GameOnSpinUp() => CHECK_SPIN_CHANGE = false;

    void CheckAndSetBallRotation()
    {
        _rotationAnchoredPos = SpinDrag(TouchInPixels(Touch) - _rotationDownPos, Golfer.club_no1);
        gm.ChangeBallSpin(_rotationAnchoredPos / SpinDragPerSpin);
    }

    /// <summary>Sideways as far as the club's side spin reaches, up by its top spin and down by its back spin.</summary>
    public static Vector2 SpinDrag(Vector2 offset, Club club) =>
        new(
            Math.Clamp(offset.X, -SpinDragPerReach * club.sideSpin, SpinDragPerReach * club.sideSpin),
            Math.Clamp(offset.Y, -SpinDragPerReach * club.backSpin, SpinDragPerReach * club.topSpin)
        );

    void ResetSpinDrag() => (_rotationAnchoredPos, CHECK_SPIN_CHANGE) = (Vector2.Zero, false);

    public void GameOnBallRotationClicked()
    {
        if (!gm.IsCurrentControlled)
            return;
        TellOpponent(NetEvents.GAME_UI_BTN, NetEvents.BTN_ROT_CLK);
        if (panelBallRotationEquip.IsVisible)
        {
            CloseSpinPanel();
            return;
        }
        var hasNewBall = Golfer.shotFromTee || Golfer.prevShotLostBall;
        OpenSpinPanel(hasNewBall && (X.i.playFabTour > 0 || X.i.specialReplaySavingSinglePlayer), nonPlayer: false);
    }

    public void GameOnBallRotationNetworked()
    {
        if (gm.IsCurrentControlled)
            return;
        if (panelBallRotationEquip.IsVisible)
            panelBallRotationEquip.Hide();
        else
        {
            LeaveSwing();
            SetBallRotationPanel(true);
            panelBallRotationEquip.Show(true);
        }
        BlockCourseWhileCovered();
    }

    public void ExternalOnBallRotationShow(bool show)
    {
        if (show)
            OpenSpinPanel(canChange: true, nonPlayer: true);
        else
            CloseSpinPanel();
    }

    public void SetBallRotationPanel(bool canChange) =>
        panelBallRotationEquip.SetRotationPanel(
            Golfer.ActiveClub,
            Golfer.playerBasket,
            Golfer.mainBall.ballMeshRenderer,
            Golfer.IsOnTee,
            canChange,
            Golfer.isControlledLocally,
            Golfer.isVip
        );

    public void HideBallRotationPanel()
    {
        if (panelBallRotationEquip.IsVisible)
            panelBallRotationEquip.Hide();
    }

    void OpenSpinPanel(bool canChange, bool nonPlayer)
    {
        LeaveSwing();
        gm.ShowBallSpinPanel(true);
        SetBallRotationPanel(canChange);
        panelBallRotationEquip.Show(nonPlayer);
        uiAimShootButton.Hide();
        InputManager.i.BLOCK_NON_UI_INPUT = true;
    }

    void CloseSpinPanel()
    {
        gm.ShowBallSpinPanel(false);
        panelBallRotationEquip.Hide();
        if (!gm.IsOnGreen)
            uiAimShootButton.Show();
        if (!uiBottomPanel.visible && !panelEmojis.visible)
            ShowBottomPanel(true);
        BlockCourseWhileCovered();
    }

    void LeaveSwing()
    {
        if (gm.gameState == GameState.LONG_SHOT)
            GameOnAimShootClicked(noNetEvent: true);
    }
}
