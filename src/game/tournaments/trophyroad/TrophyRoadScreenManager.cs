using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>The scrolling track of every tour and its rewards, and the trophy counts of the main page.</summary>
public sealed partial class TrophyRoadScreenManager : View
{
    /// <summary>Each handler hears one opening.</summary>
    public static readonly Signal OnScreenOpen = new();

    static readonly string[] GuideTexts =
    [
        LocalizationKeys.TutorialTextTrophyRoadA,
        LocalizationKeys.TutorialTextTrophyRoadB,
        LocalizationKeys.TutorialTextTrophyRoadC,
    ];

    readonly TrophyRoadMainScreenButton mainScreenBtn;
    readonly TrophyRoadAnimationController replay;
    TutorialUIGirl? tutorialGirl;
    /// <summary>
    /// True while this screen holds the currency header, so lifting and returning stay paired.
    /// </summary>
    bool isHeaderLifted;

    TrophyRoadScreenManager(MenuPlaces places)
    {
        I = this;
        mainScreenBtn = places.TourCard.Add(new TrophyRoadMainScreenButton(Show));
        // Needs skipBtn, which BuildView assigns, so the view has to exist by now.
        replay = new(this, skipBtn);
    }

    public static TrophyRoadScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public bool IsActive => screen.IsOpen;
    public Widget contentBoundsRT => scrollRect;

    static int Trophies => PlayFabPlayerData.GetStatistic(Statistic.Trophies);

    public static void Install(MenuPlaces places) => places.Windows.Add(new TrophyRoadScreenManager(places));

    /// <summary>
    /// Counts from the game data and not from Rows, so it needs no built road.
    /// </summary>
    public static int GetAviableRewardsCount() =>
        PlayFabGameData.trophyRoadData.SelectMany(TrophyRoadRules.Places).Count(TrophyRoadRewardUIObject.CanClaim);

    /// <summary>Opens the choice of a reward that was claimed but never decided, if there is one.</summary>
    public static bool ShowPendingSelection()
    {
        // The pattern fails on null and on an empty array alike, so first is there to read below.
        if (PlayFabPlayerData.CollectedTrophyRoadRewards?.pendingSelection is not [var first, ..] items)
            return false;
        RewardOpener.I.InitTrophyRoadCardSelection(items);
        RewardOpener.I.ShowTrophyRoadCards(showCards: !first.isRandom);
        return true;
    }

    public async Task Set()
    {
        Log.UI("Setting trophy road screen");
        var isLocked = PlayFabPlayerData.GetPlayerMaxTour() == 0;
        var trophiesBefore = HoldBackTrophiesOfLastMatch(isLocked);
        if (isLocked)
            mainScreenBtn.SetLocked();
        else
        {
            mainScreenBtn.SetUnlocked(trophiesBefore);
            ShowPendingSelection();
            await Owned(TrophyRoadAssetsManager.I.LoadTrophyRoadGraphicsAsync(Lifetime));
            // Comes after the load, since the road that Show builds takes its colours and icons
            // from these graphics.
            mainScreenBtn.Enable(true);
        }
        Log.UI("Trophy road screen set");
    }

    public void Show()
    {
        if (IsActive)
            return;
        BuildRoad();
        // IsActive is read when the callback runs, so a screen closed by then leaves the main menu
        // showing.
        screen.Open(() => MainScreenManager.I.HideMainMenu(IsActive));
        if (
            PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.TrophyRoad) == 0
            && Live(tutorialGirl) is null
        )
            ShowGuide();
        else if (Live(tutorialGirl) is null && !replay.IsPlaying)
        {
            // Puts marker and view at the current count before the replay takes over.
            SetScreenAfterAnimation();
            replay.Animate(Trophies);
        }
        // Runs at each opening, also when the guide has taken the place of the replay.
        TrophyRoadAnimationController.RememberSeen(Trophies);
        OnScreenOpen.RaiseAndClear();
    }

    public void Close()
    {
        if (!IsActive)
            return;
        // The header sits on this screen, so it goes back before the screen closes.
        ReturnHeader();
        screen.Close();
        MainScreenManager.I.HideMainMenu(false);
    }

    /// <summary>Shows the currency header over the road for as long as coins or gems are flying.</summary>
    public void LiftHeader()
    {
        if (isHeaderLifted || !IsActive)
            return;
        isHeaderLifted = true;
        MainScreenManager.I.PlaceCurrencyPanelOnTop(screen, enableCurrencyBtns: false);
    }

    public void ReturnHeader()
    {
        if (!isHeaderLifted)
            return;
        isHeaderLifted = false;
        MainScreenManager.I.PlaceCurrencyPanelToPrevParent();
    }

    protected override void OnWake()
    {
        VIPPassManager.OnVIPPassPurchase.Add(OnVIPPassChange);
        VIPPassManager.OnSeasonReaload.Add(OnVIPPassChange);
        VIPPassManager.OnVIPPassExpired.Add(OnVIPPassExpired);
        MainScreenManager.I.OnGoToStore.Add(Close);
        LocalizationManager.OnLanguageChange.Add(() => SetGuide(), this);
    }

    protected override void OnUpdate()
    {
        // Ends the lift on the first update without a flight, so whoever calls LiftHeader must
        // start the flight before then, as ReceiveCurrency does.
        if (!CurrencyAnimationController.IsAnimating)
            ReturnHeader();
    }

    protected override void OnDestroy() => TrophyRoadAssetsManager.I.ReleaseAssets();

    static void OnVIPPassBtnClick()
    {
        Analytics.SetVIPPassPurchaseOrigin(Analytics.VIPPassPurchaseOrigin.TrophyRoad);
        VIPPassManager.I.ShowWindow();
    }

    /// <summary>The header starts from the count before the match, which this returns, and the rest flies in after the splash.</summary>
    int HoldBackTrophiesOfLastMatch(bool isLocked)
    {
        // With 120 trophies after winning 30, the header starts at 90 and 30 fly in. A loss or no
        // last match counts as 0, so the header shows the current count at once.
        var won = Math.Max(0, PlayFabPlayerData.LastGameResult?.player1.matchPrizeTrophiesWon ?? 0);
        var before = Math.Max(0, Trophies - won);
        MainScreenManager.I.UpdateTrophies(before);
        MainScreenManager.I.UpdateTrophiesText(before);
        if (won > 0)
            SplashController.OnSplashHide.Add(
                () => MainScreenManager.I.AnimateTrophies(won, isLocked ? null : () => mainScreenBtn.Animate(won)),
                this
            );
        return before;
    }

    void ShowGuide()
    {
        SetTrophiesMarker(Trophies);
        // 1 is the top of the road; when the guide is hidden, ScrollToStart runs down to the
        // bottom.
        scrollRect.NormalizedPosition = 1;
        tutorialGirl = TutorialMenuManager.I.GetTutorialGirl(screen);
        SetGuide(onFirstHide: () => Device.Attribute("Finished Tour 1"));
        tutorialGirl.Show();
    }

    /// <summary>
    /// Gives the guide its texts in the current language. Given again after a change of language, it ends the guide
    /// without the attribution event, which only the texts of the first visit send.
    /// </summary>
    void SetGuide(Action? onFirstHide = null) =>
        Live(tutorialGirl)
            ?.Set(GuideTexts.Select(key => LocalizationManager.GetString(key)), onHide: () =>
            {
                // Keeps Show from starting the guide at later openings.
                PlayFabPlayerData.SetTutorialProgress(TutorialMenuManager.TutorialProgress.TrophyRoad, 1);
                onFirstHide?.Invoke();
                ScrollToStart();
            });

    void OnVIPPassChange() => ShowPassState(offersPass: !PlayFabPlayerData.VIPPass.active);

    /// <summary>
    /// An expiry brings up the caption and not the offer, whatever VIPPass.active says.
    /// </summary>
    void OnVIPPassExpired() => ShowPassState(offersPass: false);

    void ShowPassState(bool offersPass)
    {
        (vipPassBtn.Visible, vipCaption.Visible) = (offersPass, !offersPass);
        // No blocks exist before the first opening; BuildRoad comes here through OnVIPPassChange
        // for the new ones.
        foreach (var block in tourUIObjects)
        {
            block.SetGradient();
            block.SetRowRewards();
        }
    }
}
