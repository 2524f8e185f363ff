/*
 * Turns one screen into a classic search, a shootout after a draw, a tournament start or an
 * offline picker. Each Prepare method calls ShowPanels first, which resets visibility, the debug
 * line and the black cover, and then fills in its own texts. HideCancelButton later swaps the
 * button for the loading line, and FadeOutCamera waits for the opponent reel before it fades to
 * black and calls back. The tour number and the routine behind the dots are shared between these
 * steps.
 */
using System.Collections;
using System.Globalization;

namespace Veltrana.Game.Menu;

/// <summary>Stands between Play and the first shot: who plays whom, for what, and on which hole.</summary>
public sealed partial class MatchmakingScreen : View
{
    const float FadeSeconds = 0.5f,
        DotSeconds = 0.5f;

    /// <summary>
    /// Stored by PrepareClassicMatchmaking; the rematch and draw screens show it without reading
    /// the player's data again.
    /// </summary>
    int _playerTour;
    /// <summary>
    /// Kept so that a new loading line can stop the old one, or two routines would write to the
    /// same label.
    /// </summary>
    Routine? loadingLine;

    /// <summary>Counts the times that the screen was set up or hidden, so that a late answer to an earlier one is dropped.</summary>
    int showings;

    /// <summary>
    /// A rematch has no mode of its own: it uses Classic with the cancel button hidden.
    /// </summary>
    enum Mode
    {
        Classic,
        Draw,
        Tournament,
        Offline,
    }

    /// <summary>
    /// Hides the inherited method instead of overriding it, so a call through a base type does not
    /// run this body.
    /// </summary>
    public new void SetActive(bool active)
    {
        Visible = active;
        if (active)
        {
            MenuLull.End();
            return;
        }
        doAvatarImagesAnimation = false;
        // Showing does not count here, because ShowPanels counts when the next mode is prepared.
        showings++;
    }

    public void PrepareClassicMatchmaking(bool disableCancelBtn)
    {
        // Comes before ShowTour, which uses this number to look up the tour.
        _playerTour = PlayFabPlayerData.GetPlayerTour();
        ShowPanels(Mode.Classic, canCancel: !disableCancelBtn);
        nextHole.ShowSearch(Text(LocalizationKeys.SearchingForOpponent) + "...");
        ShowTour();

        // A reconnection comes here after the menu, and with it the keeper of the pictures, may have gone.
        X.i.sprPictureP1 = ProfilePictureManager.I?.GetAvatarSprite() ?? X.i.sprPictureP1;
        // A new search starts with the anonymous picture, or the previous opponent's face would
        // still be there.
        X.i.sprPictureP2 = sprAnonymAvatar;
        opponentPictures++;
        ShowOwnPicture();
        StandReelOn(sprAnonymAvatar);
        player2.Clear();
    }

    /// <summary>
    /// Keeps both players as they are, since the opponent is already known and only the level is
    /// being searched for.
    /// </summary>
    public void PrepareRematchMatchmaking()
    {
        ShowPanels(Mode.Classic, canCancel: false);
        nextHole.ShowSearch(Text(LocalizationKeys.SearchingForLevel).Capitalize() + "...");
        ShowTour();
        ShowBothPlayers();
    }

    public void PrepareAndShowDrawScreen()
    {
        ShowPanels(Mode.Draw, canCancel: false);
        nextHole.ShowSearch(Text(LocalizationKeys.SearchingForShootoutLevel).Capitalize(), isShootout: true);
        ShowTour();
        ShowBothPlayers();
        // Has to follow ShowPanels, which hides the loading text.
        ShowLoadingLine();
        // The banner starts at nothing and grows past full size before it settles at 1.
        animShootoutDrawPopup.Scaled(0).Node.TweenScale(1, FadeSeconds).SetEase(Ease.OutBack);
    }

    public void PrepareTournamentMatchmaking(bool disableCancelBtn)
    {
        ShowPanels(Mode.Tournament, canCancel: !disableCancelBtn);
        X.i.sprPictureP1 = ProfilePictureManager.I?.GetAvatarSprite() ?? X.i.sprPictureP1;
        imgTournamentLogo.Sprite = TournamentAssetsManager.I.SpriteLogo ?? Sprites.Get("icons/trophy");
        nextHole.ShowSearch(Text(LocalizationKeys.LoadingHoleData).Capitalize(), isTournament: true);
        // Emptied before the early return, so that without a current hole no header remains from
        // an earlier showing.
        txtTournamentHeader.Text = "";
        if (TournamentHole.Current is not { } hole)
            return;
        txtTournamentHeader.Text = Text(hole.StageNameKey);
        txtTournamentHeader.Color = TournamentAssetsManager.I.Colors.GetTextColor(hole.Tier);
        // The index counts from zero, so index 0 is shown as hole 1. The call follows ShowSearch,
        // which empties the hole and par captions.
        nextHole.ShowHoleAndPar(hole.Index + 1, PlayFabGameData.GetLevelInfo(hole.Level.Id));
        SetMatchmakingScreenBackground(dontCheckCache: false, isTournament: true).Forget();
    }

    /// <summary>
    /// The picker is built anew each time and so opens on tour 1, hole 1, tee 1. It gets the cancel
    /// button because it hides it while a level loads.
    /// </summary>
    public void PrepareOfflineWindow()
    {
        ShowPanels(Mode.Offline, canCancel: true);
        objOffline.ClearChildren().Add(new OfflineLevelPicker(objCancelButton, SetDebugText));
    }

    /// <summary>The search is over, and what the menu's wardrobe holds makes room for the level.</summary>
    public void HideCancelButton()
    {
        objCancelButton.Visible = false;
        CustomScreenAssetsManager.I.ReleaseTextures();
        CustomScreenAssetsManager.I.ReleaseRenders();
        CustomScreenAssetsManager.I.ReleaseOutfitBundleGraphics();
        ShowLoadingLine();
    }

    /// <summary>
    /// The iterator ends as soon as the fade has started, so a caller who needs the screen to be
    /// black must use the callback.
    /// </summary>
    public IEnumerator FadeOutCamera(Action? onCompl)
    {
        // A course that loads quickly must not hide whom the reel stops on.
        var giveUp = Time.Now + SettleSeconds + 1;
        // Waits for the reel to stop, but no longer than SettleSeconds plus one second, so a reel
        // that keeps moving cannot hold up the match.
        yield return Yield.Until(() => !IsReelMoving || Time.Now > giveUp);
        Tween.KillAll(imgFadeOut);
        imgFadeOut
            .TweenAlpha(1, FadeSeconds)
            .OnComplete(() =>
            {
                // The dots keep running during the fade and stop once the cover is opaque.
                loadingLine?.Stop();
                onCompl?.Invoke();
            });
        yield break;
    }

    public void SetDebugText(string txt) => txtDebugText.Text = txt;

    protected override void OnWake()
    {
        ListenForClothes();
        SceneController.onMainMenuLoaded.Add(OnMenuLoaded);
        // The background follows the tournament screen: its own while that is open, the usual one
        // after it closes. Plain assignment replaces whatever handler was set before.
        TournamentScreenManager.OnShowScreen = () => SetMatchmakingScreenBackground(false, isTournament: true).Forget();
        TournamentScreenManager.OnHideScreen = () => SetMatchmakingScreenBackground(false).Forget();
    }

    static string Text(string key) => LocalizationManager.GetString(key);

    void OnMenuLoaded()
    {
        ListenForClothes();
        SetMatchmakingScreenBackground(dontCheckCache: false).Forget();
    }

    /// <summary>
    /// The common reset of all modes. Callers set texts and start animations after it, since it
    /// hides the loading line and clears the debug text.
    /// </summary>
    void ShowPanels(Mode mode, bool canCancel)
    {
        showings++;
        objClassicMatchmaking.Visible = objDuel.Visible = mode is Mode.Classic or Mode.Draw;
        objPrize.Visible = mode is Mode.Classic;
        animShootoutDrawPopup.Visible = mode is Mode.Draw;
        objTournamentMatchmaking.Visible = mode is Mode.Tournament;
        objOffline.Visible = mode is Mode.Offline;
        nextHole.Visible = mode is not Mode.Offline;
        objCancelButton.Visible = canCancel;
        txtLoadingText.Visible = false;
        txtDebugText.Says("").Visible =
            GameConfigurationManager.appEnv == AppEnvironment.Development
            || GameConfigurationManager.DebugOptions.debugConsole;
        // A fade still running would go on darkening the screen after the alpha is reset, so it is
        // stopped first.
        Tween.KillAll(imgFadeOut);
        imgFadeOut.Alpha = 0;
    }

    /// <summary>
    /// The visible number is the player's tour, while the name is looked up by the entry's tourId:
    /// a tourId of 3 gives the key trophy_road_tour_3_name.
    /// </summary>
    void ShowTour()
    {
        var tour = PlayFabGameData.trophyRoadData[_playerTour];
        txtTourNum.Text = $"{Text(LocalizationKeys.Tour).Capitalize()} {_playerTour}";
        txtTourName.Text = Text($"trophy_road_tour_{tour.tourId}_name");
        txtMatchPrize.Text =
            $"{tour.winPrize.ToString(CultureInfo.InvariantCulture)} {UIUtils.GetTMProCurrencyIcon(GameGlobals.VirtualCurrency.PC)}";
    }

    void ShowLoadingLine()
    {
        txtLoadingText.Visible = true;
        loadingLine?.Stop();
        var dots = LoadingSplashController.AnimateDots(
            txtLoadingText,
            Text(LocalizationKeys.Loading).Capitalize(),
            DotSeconds
        );
        loadingLine = Routine.Start(dots, this);
    }
}
