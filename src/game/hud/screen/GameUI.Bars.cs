/*
 * Decides which bars, buttons and panels are on screen as a turn starts, is announced, is played
 * or times out. ShowWholeGameUiImmediately and SetWholeGameUiOnTutorial reset the screen through
 * ClearForTurn and then place the bars without animation; the later phases animate them. Opening a
 * panel also affects the course, because BlockCourseWhileCovered derives the input lock from the
 * panels that are up.
 */
namespace Veltrana.Game.Hud;

// Which bars and buttons show in each phase of a turn, and what they hold.
public partial class GameUI
{
    public void ShowGameUI(bool show) => objGameplay.Visible = show;

    public void ShowWholeGameUiImmediately()
    {
        Log.Game("Showing game UI");
        // Comes first, because it closes whatever the last turn left open before the new bars are
        // placed.
        ClearForTurn();
        // The two sides exclude each other: the waiting player gets the second player's button,
        // the one in control gets aiming and spin.
        objSecondPlayerButton.Visible = !gm.IsCurrentControlled;
        objBottomAimShoot.Visible = objSpinButton.Visible = gm.IsCurrentControlled;
        objBottomSettings.Visible = true;
        uiBottomPanel.ShowImmediate();
        uiTopPanel.ShowImmediate();
        if (!gm.IsOnGreen)
            sidePanels.ShowImmediate();
    }

    public void SetWholeGameUiOnTutorial()
    {
        Log.Game("Showing tutorial UI");
        ClearForTurn();
        // The gameplay layer stays visible, but every bar starts hidden.
        objSecondPlayerButton.Visible = false;
        uiBottomPanel.HideImmediate();
        HideGameUiOnShotStart();
    }

    public void HideGameUiOnShotStart()
    {
        uiTopPanel.HideImmediate();
        uiAimShootButton.HideImmediate();
        sidePanels.HideImmediate();
    }

    public void ShowGameUiAfterShotStart()
    {
        // A panel may have been opened while the turn was being announced.
        BlockCourseWhileCovered();
        uiTopPanel.Show();
        // On the green only the top panel comes back; the aim button and the side panels stay as
        // they were.
        if (gm.IsOnGreen)
            return;
        // Set before the button appears, so the wrong picture does not flash up.
        SetAimShootSprite();
        uiAimShootButton.Show();
        ShowSidePanels(true);
    }

    public void HideGameUiOnTimeOut()
    {
        uiTopPanel.Hide();
        ShowSidePanels(false);
        uiAimShootButton.Hide();
    }

    public void ShowSidePanels(bool show)
    {
        // Each panel goes through ShowBar, so the tutorial rule applies to it. The wind details
        // close along with the panels but do not reopen with them.
        foreach (var panel in sidePanels.animations)
            ShowBar(panel, show);
        if (!show)
            panelWind.Hide();
    }

    public void ShowBottomPanel(bool show) => ShowBar(uiBottomPanel, show);

    public void ShowTopPanel(bool show) => ShowBar(uiTopPanel, show);

    public void SetAimShootSprite()
    {
        // Exactly one of the two is visible: aiming in LONG_SHOT, shooting in any other state.
        btnAim.Visible = gm.gameState == GameState.LONG_SHOT;
        btnShoot.Visible = !btnAim.Visible;
    }

    public void RefreshChatButtonVisibility() => objBottomChat.Visible = X.i.chatEnabled;

    public void SetLevelAndPlayersInfo()
    {
        var context = X.i;
        (objPlayer2.Visible, objPlayer2Tournament.Visible) = (!IsPlayedAlone, IsPlayedAlone);
        if (context.isTournament)
            objPlayer2Tournament.WearPresentTournament();
        objPlayer1.Set(context.SprPictureP1, context.VipActiveP1, context.StrNameP1, context.TrophiesP1);
        // Filled even when the panel is hidden because the player is alone.
        objPlayer2.Set(context.SprPictureP2, context.VipActiveP2, context.StrNameP2, context.TrophiesP2);
        // Gives both names one text size, so a long name does not leave the two looking unequal.
        if (!IsPlayedAlone)
            Kit.OneSize(PlayerPanel.LargestName, objPlayer1.Name, objPlayer2.Name);
    }

    /// <summary>
    /// Also puts the clock back to the full time. A count of 0 gives an empty text, while 3 gives
    /// the word for a shot followed by 3.
    /// </summary>
    public void UpdatePlayersShotNo(int p1ShotNo, int p2ShotNo)
    {
        objPlayer1.SetTurn(ShotCounter(p1ShotNo), gm.currentPlayer == PlayerNum.FIRST);
        objPlayer2.SetTurn(ShotCounter(p2ShotNo), gm.currentPlayer == PlayerNum.SECOND);
        objTimer.Show(X.i.timeoutTime, X.i.timeoutTime);

        static string ShotCounter(int number) => number == 0 ? "" : ShotText(number);
    }

    public void SetLevelWind(float angle, float speed) => windPanel.SetWind(angle, speed);

    public void SetAdditionalLevelInfo()
    {
        windPanel.HideBonuses();
        objTee.Visible = Golfer.IsOnTee;
    }

    public void UpdateAdditionalLevelInfo(Ball currBall, Tee currTee) => windPanel.ShowBonuses(currBall, currTee);

    public void GameOnSettingsBtnClicked()
    {
        settingsPanel.ShowSettingsPanel(!settingsPanel.IsVisible);
        BlockCourseWhileCovered();
    }

    /// <summary>
    /// During a tutorial a request to show is ignored, but a request to hide still goes through.
    /// </summary>
    static void ShowBar(CustomAnimation bar, bool show)
    {
        if (!show || !X.i.isTutorial)
            bar.SetShown(show);
    }

    void GameOnWindClicked()
    {
        panelWind.SetShown(!panelWind.visible);
        BlockCourseWhileCovered();
    }

    /// <summary>
    /// Works the lock out afresh from all four panels, so closing one keeps the course blocked
    /// while another is open. It has to be called after a panel changes, or the lock goes stale.
    /// </summary>
    void BlockCourseWhileCovered() =>
        InputManager.i.BLOCK_NON_UI_INPUT =
            settingsPanel.IsVisible || panelBallRotationEquip.IsVisible || panelEmojis.visible || panelWind.visible;

    void ClearForTurn()
    {
        objGameplay.Visible = true;
        HideResults();
        shotInfoPopup.HideShotInfoPanelImmediate();
        settingsPanel.HidePanelImmediate();
        panelWind.HideImmediate();
    }
}
