namespace Veltrana.Game.Menu;

/// <summary>Leads a new player through the menu, one element at a time, from the step that the backend has stored.</summary>
public sealed partial class TutorialMenuManager : Component
{
    readonly MenuPlaces places;
    Spotlight spotlight = null!;

    TutorialMenuManager(MenuPlaces places) => (I, this.places) = (this, places);

    /// <summary>The tracks on which progress is stored.</summary>
    public enum TutorialProgress
    {
        Main,
        PinRoad,
        TrophyRoad,
        DailyTasks,
        Tournament,
        Secure,
    }

    public static TutorialMenuManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>While it is set, other screens hold their pop-ups back.</summary>
    public bool isTutorialActive { get; private set; }

    /// <summary>The element that the player is asked to press.</summary>
    public Widget? Highlighted => Live(spotlight)?.Target;

    public static void Install(MenuPlaces places) => places.Scene.Add(new TutorialMenuManager(places));

    public TutorialUIGirl GetTutorialGirl(Widget parent) => parent.Add(new TutorialUIGirl());

    public void Set()
    {
        Log.UI("Setting menu onboarding");
        var maxTour = PlayFabPlayerData.GetPlayerMaxTour();
        var hasSeenTrophyRoad = PlayFabPlayerData.GetTutorialProgress(TutorialProgress.TrophyRoad) > 0;
        if (
            MainStep != Step.Done
            && maxTour == 0
            && PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.GamesPlayed) > 0
        )
        {
            if (MainStep is Step.OpenBag or Step.Upgrade or Step.Equip)
                Guide(ShowBagAndCard).Forget();
        }
        else if (!hasSeenTrophyRoad && maxTour == 1)
            Guide(ShowTrophyRoad).Forget();
        else if (
            hasSeenTrophyRoad
            && maxTour > 0
            && PlayFabPlayerData.GetTutorialProgress(TutorialProgress.Secure) == 0
        )
        {
            isTutorialActive = true;
            SplashController.OnSplashHideStart.Add(OfferToSecureAccount);
        }
        Log.UI("Menu onboarding set");
    }

    async Task Guide(Func<Task> steps)
    {
        isTutorialActive = true;
        spotlight = places.Windows.Add(new Spotlight());
        UIManager.I.EnableScroll(false);
        try
        {
            await steps();
        }
        finally
        {
            // Whatever went wrong, the player must not be left behind the blocker.
            if (!IsDestroyed)
            {
                spotlight.Dismiss();
                UIManager.I.EnableScroll(true);
                isTutorialActive = false;
            }
        }
    }

    /// <summary>Sets the spotlight anew in every frame until a step is done.</summary>
    async Task Keep(Action shine, Func<bool> until)
    {
        while (!until())
        {
            shine();
            await NextFrame();
        }
    }

    void ShineInMenu(Widget target) => spotlight.Shine(target, points: !SplashController.I.IsActive);

    async Task ShowTrophyRoad()
    {
        var isOpen = false;
        TrophyRoadScreenManager.OnScreenOpen.Add(() => isOpen = true, this);
        await Until(() => isOpen || !SplashController.I.IsActive);
        var badge = places.TourCard.Node.GetInChildren<NotificationUIObject>(includeInactive: true);
        badge?.Alpha = 0;
        await Keep(
            () =>
            {
                // An interrupted bag is opened first.
                if (MainScreenManager.I.IsMenuHidden)
                    spotlight.StepAside();
                else
                    ShineInMenu(places.TourCard);
            },
            until: () => isOpen
        );
        badge?.Alpha = 1;
    }

    void OfferToSecureAccount()
    {
        PlayFabPlayerData.SetTutorialProgress(TutorialProgress.Secure, 1);
        if (!FacebookController.IsFacebookLinked)
            MenuWindows.Get<SecureAccountTutorialWindow>().Show();
        else if (PlayFabPlayerData.Profile.displayNameChange.freeChanges > 0)
            PlayerProfileWindow.I.OfferDisplayNameChange();
        isTutorialActive = false;
    }
}
