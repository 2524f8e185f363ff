/*
 * Mirrors the state of the daily features on the main page. SetUnlockedBtn copies picture and
 * progress from the bag panel, then adds up what can be claimed; SetLockedButton shows a lock and
 * the wins still needed. The bag panel triggers the unlocked refresh each time it shows points, so
 * that path must stay cheap to repeat.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>The main page's way to the daily window. It shows the bag's progress, or that something can be claimed.</summary>
public sealed partial class DailyTaskMainMenuButton : View
{
    readonly Image bagImg = Ui.Image().Size(112);
    readonly ProgressBar progbar = Kit.Bar(height: 42),
        claimBar = Kit.Bar(Palette.Gain, 42);
    readonly Label lockedBtnText = Kit.Caption(size: TextSize.Least);
    readonly NotificationUIObject notificationUIObj = Kit.Badge();
    readonly UIShine shine = new();

    /// <summary>The wins that take a player of tour 0 or 1 to tour 2.</summary>
    public static int WinsToUnlock(IReadOnlyList<TrophyRoadData> roads, int tour, int trophies) =>
        TrophyRoadWins.ForLockedButton(roads, goalTour: 2, tour, trophies);

    public void SetUnlockedBtn()
    {
        // The panel must have been updated before this, since its sprite, bar value and label are
        // copied as they stand.
        var bag = DailyTasksBagPanel.I;
        (btn.Interactable, lockedBtnText.Visible, bagImg.Sprite) = (true, false, bag.BagSprite);
        (progbar.Value, progbar.Label.Text) = (bag.Progress.Value, bag.Progress.Label.Text);
        // The badge counts single claims: two finished tasks and a full bag, with no gift ready,
        // give 3.
        SetClaim(
            DailyTasksManager.TasksToClaim()
                + (DailyTasksBagPanel.CanClaimBag() ? 1 : 0)
                + (DailyGiftManager.CanClaimGift() ? 1 : 0)
        );
    }

    public void SetLockedButton()
    {
        btn.Interactable = progbar.Visible = false;
        bagImg.Size(112, 84).Sprite = Sprites.Get("icons/lock");
        // WinsToUnlock aims at tour 2, which has to agree with FirstTour in the window manager, or
        // the count would lead to the wrong tour.
        var wins = WinsToUnlock(
            PlayFabGameData.trophyRoadData,
            PlayFabPlayerData.GetPlayerTour(),
            PlayFabPlayerData.GetStatistic(Statistic.Trophies)
        );
        lockedBtnText.Localized(
            wins == 1 ? LocalizationKeys.XMoreWinToUnlock : LocalizationKeys.XMoreWinsToUnlock,
            wins
        );
    }

    static void OnClick() => DailyGiftsAndTasksWindowManager.I.ShowDailyTaskWindow();

    void SetClaim(int collectable)
    {
        var canClaim = collectable > 0;
        // Starts the shine only when it is hidden, because this runs on every step of the points
        // animation and would keep restarting it.
        if (canClaim && !shine.Visible)
            shine.Hidden(false).Shine();
        else if (!canClaim)
            shine.Hidden().Stop();
        (progbar.Visible, claimBar.Visible) = (!canClaim, canClaim);
        notificationUIObj.Show(canClaim);
        notificationUIObj.SetNotifications(collectable);
    }
}
