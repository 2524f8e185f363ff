/*
 * Schedules and cancels local notifications through static methods, and keeps one component that
 * prepares the device for them. When that component wakes, it registers the channels at once, but
 * waits for a successful login before it registers the device's push token with the backend.
 */
namespace Veltrana.Game.Shell;

/// <summary>Schedules the game's notifications by fixed ids, and registers the device for push messages.</summary>
public sealed class NotificationManager : Component
{
    /// <summary>
    /// Each value is an index into Channels, so the two must keep the same order and length.
    /// </summary>
    public enum NotificationChannel
    {
        GolfBags,
        Season,
        Store,
        Leaderboards,
    }

    /// <summary>Plus the slot's id.</summary>
    public const int LOOT_BOX_ID = 1000;

    /// <summary>
    /// Shares one range of ids with the loot boxes: slot 2 uses 1002, and a slot id of 1000 would
    /// collide with this one.
    /// </summary>
    public const int NEW_DAILY_DEALS_ID = 2000;
    public const int WEEKLY_LEAGUE_ENDS_ID = 3000;

    /// <summary>
    /// Indexed by NotificationChannel: Store is 2 and picks the third entry.
    /// </summary>
    static readonly NotificationChannelInfo[] Channels =
    [
        new("golfBags", "Golf Bags", "Golf bag notifications", Vibrates: false),
        new("Season", "Season", "Season notifications", Vibrates: true),
        new("Store", "Store", "Store notifications", Vibrates: true),
        new("Leaderboards", "Leaderboards", "Leaderboard notifications", Vibrates: true),
    ];

    public static NotificationManager i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>Replaces a notification of that id that is still to come. The time is local.</summary>
    public static void AddNotification(
        string title,
        string text,
        DateTime fireTime,
        int id,
        NotificationChannel channel
    ) => Device.Notifications.Schedule(new LocalNotification(id, Channels[(int)channel].Id, title, text, fireTime));

    public static void CancelNotification(int id) => Device.Notifications.Cancel(id);

    protected override void OnWake()
    {
        if (i != null)
        {
            Node.DestroyNow();
            return;
        }
        i = this;
        PersistentSceneManager.DontDestroyOnLoad(Node);
        PlayFabAuthentication.LoginSuccess.Add(RegisterForPush);
        SetNotificationChannels();
    }

    static void SetNotificationChannels()
    {
        // A channel the device already has is matched by id alone and skipped, so a changed name
        // or vibration setting here does not reach it.
        foreach (var channel in Channels.Where(channel => !Device.Notifications.HasChannel(channel.Id)))
            Device.Notifications.RegisterChannel(channel);
    }

    void RegisterForPush() =>
        Online.Backend.RegisterPush(
            Device.Notifications.PushToken,
            () => Log.PlayFab("PlayFab: Push Registration Successful"),
            error => Log.Error("PlayFab: API error: " + error.Report)
        );
}
