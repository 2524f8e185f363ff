/*
 * Runs the card that the main page shows for the trophy road. The page calls SetLocked or
 * SetUnlocked to choose a face, and Animate to count won trophies up. Counts go through ShowCount,
 * which moves the bar on each call but redraws the tour's name, prizes and colours only when the
 * tour changes. tourId remembers the tour on show, and SetClaimStatus relies on it for the card's
 * picture.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>The tour card of the main page. It opens the road, and turns golden while rewards wait there.</summary>
public sealed partial class TrophyRoadMainScreenButton : View
{
    /// <summary>
    /// Stands for no tour shown yet, so that the first ShowCount gets past its early return and
    /// fills in the whole card.
    /// </summary>
    const int NoTour = -1;

    int tourId = NoTour,
        winsToUnlock;

    /// <summary>
    /// The card starts out disabled although its click is already set; Enable(true) opens it.
    /// </summary>
    public TrophyRoadMainScreenButton(Action onClick)
    {
        I = this;
        btn.SetAndEnable(onClick);
        Enable(false);
    }

    public static TrophyRoadMainScreenButton I
    {
        get => Live(field);
        private set;
    } = null!;

    static List<TrophyRoadData> Road => PlayFabGameData.trophyRoadData;
    static int Trophies => PlayFabPlayerData.GetStatistic(Statistic.Trophies);

    public void Enable(bool enable) => btn.Interactable = enable;

    /// <summary>
    /// The number of wins still needed is worked out once per call, so it has to be called again
    /// after the trophies change.
    /// </summary>
    public void SetLocked()
    {
        winsToUnlock = TrophyRoadWins.ForLockedButton(Road, goalTour: 1, PlayFabPlayerData.GetPlayerTour(), Trophies);
        lockedPanelGO.Visible = true;
        SetLockedBtnText();
    }

    /// <summary>
    /// ShowCount comes first because it sets tourId, which the handlers added below read. Each call
    /// adds the handlers, so it is meant to be called once for a card.
    /// </summary>
    public void SetUnlocked(int trophies)
    {
        unlockedPanelGO.Visible = true;
        ShowCount(trophies);
        VIPPassManager.OnVIPPassExpired.Add(SetClaimStatus);
        VIPPassManager.OnVIPPassPurchase.Add(SetClaimStatus);
        VIPPassManager.OnSeasonReaload.Add(SetClaimStatus);
        LocalizationManager.OnLanguageChange.Add(SetTourTexts);
    }

    /// <summary>Counts up while the won trophies arrive in the header, into the next tour if they reach it.</summary>
    public void Animate(int addedTropies) =>
        Tween
            .Sequence(this)
            .Append(
                Tween.Between(
                    Math.Max(0, Trophies - addedTropies),
                    Trophies,
                    TrophyAnimationController.ArrivalSeconds(addedTropies),
                    ShowCount
                )
            );

    /// <summary>
    /// Switches everything that depends on waiting rewards at once: badge, plate, shine, bar and
    /// card picture. With 3 rewards the card is golden and the bar gives way to the plate; with 0
    /// the tour's own card and the bar return.
    /// </summary>
    public void SetClaimStatus()
    {
        var count = TrophyRoadScreenManager.GetAviableRewardsCount();
        var canClaim = count > 0;
        notificationUIObj.SetNotifications(count);
        notificationUIObj.Show(canClaim);
        (claimText.Visible, shine.Visible, progbarGO.Visible) = (canClaim, canClaim, !canClaim);
        // Both sprites are set, so the button does not return to the old picture when it next
        // takes its active one.
        btn.Sprite = btn.activeBtnSpr = canClaim
            ? goldenBtnSprite
            : TrophyRoadAssetsManager.I.GetMainMenuBtnSprite(tourId);
        if (canClaim)
            shine.Shine();
    }

    void SetLockedBtnText() =>
        lockedBtnText.Localized(
            winsToUnlock == 1
                ? LocalizationKeys.WinXMoreMatchToUnlockTours
                : LocalizationKeys.WinXMoreMatchesToUnlockTours,
            winsToUnlock
        );

    void ShowCount(float trophies)
    {
        // Animate passes fractions. At 149.7 of 150 the text reads "149/150" while the bar uses
        // the full value, so it moves smoothly between whole trophies.
        var tour = TrophyRoadRules.TourAt(Road, (int)trophies);
        progbar.Value = TrophyRoadRules.Progress(tour, trophies);
        progbar.Label.Text = $"{(int)trophies}/{tour.requiredTrophies[^1]}";
        if (tour.tourId == tourId)
            return;
        // Has to be set before the calls below, since SetTourTexts and SetClaimStatus both read
        // it.
        tourId = tour.tourId;
        tourText.Sprite = Skin.Pennant(TrophyRoadAssetsManager.I.GetTourRamp(tourId));
        prizeText.Priced(tour.winPrize, VirtualCurrency.PC);
        winText.Text = $"+{tour.trophiesForWin} {UIUtils.GetTMProTrophyIcon()}";
        SetTourTexts();
        SetClaimStatus();
    }

    void SetTourTexts() =>
        (tourText.Text, tourNameText.Text) = (TrophyRoadLayout.TourCaption(tourId), TrophyRoadLayout.TourName(tourId));
}
