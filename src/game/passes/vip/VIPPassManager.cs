using static Veltrana.Game.Shell.Analytics;

namespace Veltrana.Game.Passes;

/// <summary>Watches the season run out, loads the next one, and decides when the pass is offered.</summary>
public sealed class VIPPassManager : Component
{
    /// <summary>For this long before its end a season already counts as over.</summary>
    public const int ClosingSeconds = 60;

    const int FirstTournamentTour = 3;

    /// <summary>The season is closing. It is raised for everybody, while a holder's pass is still active.</summary>
    public static readonly Signal OnVIPPassExpired = new();
    public static readonly Signal OnVIPPassPurchase = new();

    /// <summary>The new season's pass, definition and pin road are all in.</summary>
    public static readonly Signal OnSeasonReaload = new();

    public readonly MainMenuVIPPassButton menuVIPPassBtn = new();

    VIPPassPopupWindow? popupWindow;
    bool expired;

    public static VIPPassManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>From tour 2 the running tournament is on show, though it cannot be entered yet.</summary>
    public static bool HasTournamentBenefit => IsTournamentRunning && PlayFabPlayerData.GetPlayerMaxTour() > 1;

    public bool IsPopupActive => popupWindow is { IsActive: true };

    static VIPPass Pass => PlayFabPlayerData.VIPPass;
    static bool IsTournamentRunning => PlayFabPlayerData.Tournament is { remainingTime: > 0 };
    static string TournamentKey => $"vipPassPopup_tournament_{PlayFabPlayerData.Tournament!.activeTourId}_key";

    VIPPassPopupWindow Popup => popupWindow ??= MenuWindows.Get<VIPPassPopupWindow>();

    public static void Install(MenuPlaces places)
    {
        I = places.Scene.Add(new VIPPassManager());
        places.VipButton.Add(I.menuVIPPassBtn.Fill());
    }

    public static void VIPPassPurchased() => PlayFabPlayerData.GetVIPPass(OnVIPPassPurchase.Raise);

    /// <summary>Opens the offer, and notes for the purchase report where it was asked for.</summary>
    public void Offer(VIPPassPurchaseOrigin origin, bool byItself = false)
    {
        SetVIPPassPurchaseOrigin(origin);
        ShowWindow(byItself);
    }

    public void Set()
    {
        expired = false;
        PlayFabDataTimerManager.StartSeasonTimer();
        GameTimeManager.SecondsCall.AddUnique(SeasonTimer);
        if (Pass.canRenew)
            PlayFabDataTimerManager.StartRenewTimer();
    }

    /// <summary>Opens the pop-up that is due on arriving in the menu, if any is.</summary>
    public void SetPopupWindow()
    {
        if (
            TutorialMenuManager.I.isTutorialActive
            || SpecialOfferManager.I.isPopupActive
            || RateUsManager.isPopupActive
        )
            return;
        if (Pass.canClaimRenewReward)
        {
            Popup.SetRenewRewardPopup();
            Popup.Show(byItself: true);
        }
        else if (!IsTournamentRunning || PlayFabPlayerData.GetPlayerMaxTour() < FirstTournamentTour)
            ShowPopup_C();
        else if (!Pass.active)
            ShowPopup_B();
        else if (PlayFabPlayerData.Tournament!.playerData.activeTournament is null)
            ShowPopup_A();
    }

    public void ShowWindow(bool byItself = false)
    {
        if (HasTournamentBenefit)
            Popup.SetPopup_B();
        else
            Popup.SetPopup_C();
        Popup.Show(byItself);
    }

    public void ShowInfo()
    {
        var infoWindow = MenuWindows.Get<VIPPassInfoWindow>();
        infoWindow.Set();
        infoWindow.Show();
    }

    static bool IsFirstTime(string key)
    {
        var hashed = LocalDataManager.GetHashedString(key);
        var isFirst = !Prefs.Has(hashed);
        Prefs.SetBool(hashed, true);
        return isFirst;
    }

    void ShowPopup_A()
    {
        if (!IsFirstTime(TournamentKey))
            return;
        Popup.SetPopup_A();
        Popup.Show(byItself: true);
    }

    void ShowPopup_B()
    {
        if (IsFirstTime(TournamentKey))
            Offer(VIPPassPurchaseOrigin.PopupTournament, byItself: true);
    }

    void ShowPopup_C()
    {
        if (Pass.active || !IsFirstTime($"vipPassPopup_C_season_{PlayFabGameData.season.id}_key"))
            return;
        SetVIPPassPurchaseOrigin(VIPPassPurchaseOrigin.PopupBasic);
        Popup.SetPopup_C();
        Popup.Show(byItself: true);
    }

    // However long a tick is, the screens get one to close in before the reload.
    void SeasonTimer(int seconds)
    {
        if (Pass.timeLeft <= ClosingSeconds && !expired)
        {
            expired = true;
            OnVIPPassExpired.Raise();
        }
        else if (Pass.timeLeft <= 0)
        {
            Pass.active = false;
            RealodSeason();
        }
    }

    void RealodSeason()
    {
        PlayFabDataTimerManager.StopSeasonTimer();
        GameTimeManager.SecondsCall.Remove(SeasonTimer);
        PlayFabPlayerData.GetVIPPass(() =>
        {
            Set();
            PlayFabGameData.GetSeasonData(() => PlayFabPlayerData.GetPinRoad(OnSeasonReaload.Raise), reload: true);
        });
    }
}
