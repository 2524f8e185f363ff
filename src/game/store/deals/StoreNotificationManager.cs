/*
 * Switches the badge on the store's navigation button. SetDailyDealsNotification only turns it on,
 * for a free deal not yet taken, and otherwise leaves it as it is; turning it off needs a call to
 * HideNotification.
 */
namespace Veltrana.Game.Store;

/// <summary>The badge on the store's button, which shows while a free deal waits.</summary>
public sealed class StoreNotificationManager : Component
{
    public StoreNotificationManager() => I = this;

    public static StoreNotificationManager I
    {
        get => Live(field);
        private set;
    } = null!;

    static NotificationUIObject notificationUIObj => NavigationPanel.I.navBtns[NavigationPanel.StorePage].Badge;

    public void SetDailyDealsNotification()
    {
        // Comparing with true also covers null, so nothing is shown while the deals are not
        // loaded.
        if (PlayFabPlayerData.DailyDeal?.dailyDeals.Any(deal => !deal.purchased && DealRules.IsFree(deal)) != true)
            return;
        notificationUIObj.SetNotifications(1);
        notificationUIObj.Show(true);
    }

    public void HideNotification() => notificationUIObj.Show(false);
}
