namespace Veltrana.Game.Hud;

// Opening and closing the spin, ball and tee panel, for the player, the opponent and the bot.
public partial class GameUI
{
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
