/*
 * Owns the daily window and its main menu button. Install creates the single instance and hands
 * its task holder to DailyTasksManager; Set then fills the window or locks the button, depending
 * on the player's highest tour. ShowDailyTaskWindow opens it and, until the guide has been
 * finished once, brings in the tutorial girl.
 */
namespace Veltrana.Game.Rewards;

/// <summary>The window of the daily gifts, the task-point bag and the daily tasks.</summary>
public sealed partial class DailyGiftsAndTasksWindowManager : CardWindow
{
    const int FirstTour = 2;
    const TutorialMenuManager.TutorialProgress GuideStep = TutorialMenuManager.TutorialProgress.DailyTasks;

    /// <summary>Raised once the daily features are built, and then cleared.</summary>
    public static readonly Signal OnWindowSet = new();

    readonly DailyTaskMainMenuButton mainMenuBtn = new();
    TutorialUIGirl? tutorialGirl;

    public static DailyGiftsAndTasksWindowManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static bool IsUnlocked => PlayFabPlayerData.GetPlayerMaxTour() >= FirstTour;

    public static void Install(MenuPlaces places)
    {
        // Assigned first, because the lines below reach the button and the task holder through I.
        I = places.Windows.Add(new DailyGiftsAndTasksWindowManager());
        places.DailyTasksButton.Add(I.mainMenuBtn.Fill().Hidden());
        places.Scene.Add(new DailyTasksManager(I.dailyTasksHolder));
        places.Scene.Add(new DailyCollectionManager(places.Windows));
    }

    public void Set()
    {
        Log.UI("Setting daily task and gifts window");
        mainMenuBtn.Visible = true;
        // The unlocked branch does not touch the button itself: bag.Set ends in ShowPoints, which
        // calls SetMainMenuButton.
        if (IsUnlocked)
        {
            gifts.Set();
            bag.Set();
            DailyTasksManager.I.SetTaskUIObjs();
        }
        else
            mainMenuBtn.SetLockedButton();
        Log.UI("Daily task and gifts window set");
        // Set can run more than once, hence AddUnique. SetGuide does nothing while there is no
        // girl.
        LocalizationManager.OnLanguageChange.AddUnique(SetGuide);
        OnWindowSet.RaiseAndClear();
    }

    public void ShowDailyTaskWindow()
    {
        if (IsOpen)
            return;
        Open(ShowGuide);
        // Progress 0 means the guide is unfinished; EndGuide stores 1. A girl left from an earlier
        // opening is kept, and ShowGuide shows her again instead of a second one being made.
        if (PlayFabPlayerData.GetTutorialProgress(GuideStep) != 0 || Live(tutorialGirl) is not null)
            return;
        tutorialGirl = TutorialMenuManager.I.GetTutorialGirl(UIManager.I.windowsCvs);
        SetGuide();
    }

    public void EnableCloseButton(bool enable) => window.CloseButton.Interactable = enable;

    public void SetMainMenuButton() => mainMenuBtn.SetUnlockedBtn();

    static void EndGuide() => PlayFabPlayerData.SetTutorialProgress(GuideStep, 1);

    void ShowGuide() => Live(tutorialGirl)?.Show();

    void SetGuide() =>
        Live(tutorialGirl)
            ?.Set(
                [
                    LocalizationManager.GetString(LocalizationKeys.TutorialTextDailyTaskGiftsA),
                    LocalizationManager.GetString(LocalizationKeys.TutorialTextDailyTaskGiftsB),
                ],
                EndGuide
            );
}
