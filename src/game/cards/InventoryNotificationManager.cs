/*
 * Keeps two lists of item IDs, new cards and new emotes, that are read from the preferences when
 * the manager is made. Unlocking or buying adds an ID and looking at the item removes it; both
 * paths then refresh the badges and save the list under its key.
 */
namespace Veltrana.Game.Cards;

/// <summary>Remembers the cards and emotes that the player has not looked at yet, and counts them on two badges.</summary>
public sealed class InventoryNotificationManager : Component
{
    /// <summary>
    /// The lists are stored under these names, so a changed name would lose the marks that players
    /// already have.
    /// </summary>
    const string NEW_CARDS_NOTIFICATION_KEY = "new_cards_notification",
        NEW_EMOTES_NOTIFICATION_KEY = "new_emotes_notification";

    readonly NotificationUIObject menuNotificationUIObj,
        emotesNotificationUIObj;
    readonly List<string> newCards = Prefs.Get<List<string>>(NEW_CARDS_NOTIFICATION_KEY, []),
        newEmotes = Prefs.Get<List<string>>(NEW_EMOTES_NOTIFICATION_KEY, []);

    public InventoryNotificationManager(NotificationUIObject menuBadge, NotificationUIObject emotesBadge) =>
        (I, menuNotificationUIObj, emotesNotificationUIObj) = (this, menuBadge, emotesBadge);

    public static InventoryNotificationManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public bool ShowNewCardNotification(string itemId) => newCards.Contains(itemId);

    public bool ShowNewEmoteNotification(string emoteId) => newEmotes.Contains(emoteId);

    public void OnCardUnlock(string itemId) => Add(newCards, NEW_CARDS_NOTIFICATION_KEY, itemId);

    public void OnEmotePurchase(string emoteId) => Add(newEmotes, NEW_EMOTES_NOTIFICATION_KEY, emoteId);

    public void NewCardNotificationChecked(string itemId) => Remove(newCards, NEW_CARDS_NOTIFICATION_KEY, itemId);

    public void NewEmoteNotificationChecked(string emoteId) => Remove(newEmotes, NEW_EMOTES_NOTIFICATION_KEY, emoteId);

    /// <summary>
    /// Shows the marks saved in an earlier session, before anything is added or removed.
    /// </summary>
    protected override void OnStart() => SetNotification();

    static void Count(NotificationUIObject badge, int count)
    {
        // At zero the badge is hidden and its old number is left alone.
        badge.Show(count > 0);
        if (count > 0)
            badge.SetNotifications(count);
    }

    /// <summary>An item already marked new keeps its place in the list.</summary>
    void Add(List<string> list, string key, string id)
    {
        // A repeated ID would count twice on the badge, and one removal would not clear it.
        if (list.Contains(id))
            return;
        list.Add(id);
        SetNotification();
        Prefs.Set(key, list);
    }

    void Remove(List<string> list, string key, string id)
    {
        // An ID that is not in the list is ignored, so looking at an old item is harmless.
        list.Remove(id);
        SetNotification();
        Prefs.Set(key, list);
    }

    void SetNotification()
    {
        // The menu badge covers both lists: 2 new cards and 1 new emote show 3 there and 1 on the
        // emotes badge.
        Count(menuNotificationUIObj, newCards.Count + newEmotes.Count);
        Count(emotesNotificationUIObj, newEmotes.Count);
    }
}
