/*
 * Owns the inbox window, its button and the badge that counts what is unread. Install creates the
 * one instance, which puts itself in I. Read marks live in Prefs, while messages and the gift come
 * from shared game data, so the badge changes only when SetNotifications is called after either
 * has changed.
 */
namespace Veltrana.Game.Menu;

/// <summary>The inbox: the operators' messages, which are marked as read on the device, and a gift if one waits.</summary>
public sealed class RemoteMessagesManager : Component
{
    const string remoteMessagesPPKey = "remoteMessage_";

    readonly RemoteMessagesWindow window;
    readonly NotificationUIObject notificationUIObj = Kit.Badge();

    RemoteMessagesManager(MenuPlaces places)
    {
        I = this;
        window = places.Windows.Add(new RemoteMessagesWindow());
        places.InboxButton.Add(
            Kit.IconButton("mail", ShowWindow, size: MenuPlaces.SideButton).With(notificationUIObj).Named("Inbox")
        );
    }

    public static RemoteMessagesManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static void Install(MenuPlaces places) => places.Scene.Add(new RemoteMessagesManager(places));

    /// <summary>
    /// Two unread messages and a waiting gift give 3; the gift counts until PlayerGift is null.
    /// </summary>
    public static int GetNotificationsCount() =>
        GameConfigurationManager.RemoteMessages.Count(message => !IsMessageChecked(message.id))
        + (PlayFabPlayerData.PlayerGift is null ? 0 : 1);

    public static bool IsMessageChecked(int msgId) => Prefs.GetInt(ReadMark(msgId)) == 1;

    public static void SaveCheckedMessage(int msgId) => Prefs.SetInt(ReadMark(msgId), 1);

    public void Set() => SetNotifications();

    public void SetNotifications()
    {
        var count = GetNotificationsCount();
        notificationUIObj.SetNotifications(count);
        notificationUIObj.Show(count > 0);
    }

    public void ShowWindow() => window.Show();

    /// <summary>
    /// Reading and writing share this key, so a changed prefix would make read messages count as
    /// unread.
    /// </summary>
    static string ReadMark(int msgId) => LocalDataManager.GetHashedString(remoteMessagesPPKey + msgId);
}
