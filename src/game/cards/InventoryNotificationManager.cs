namespace Veltrana.Game.Cards;

/// <summary>Remembers the cards and emotes that the player has not looked at yet, and counts them on two badges.</summary>
public sealed class InventoryNotificationManager : Component
{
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

    public void OnCardUnlock(string itemId) => Mark(newCards, itemId, isNew: true);

    public void OnEmotePurchase(string emoteId) => Mark(newEmotes, emoteId, isNew: true);

    public void NewCardNotificationChecked(string itemId) => Mark(newCards, itemId, isNew: false);

    public void NewEmoteNotificationChecked(string emoteId) => Mark(newEmotes, emoteId, isNew: false);

    protected override void OnStart() => SetNotification();

    static void Count(NotificationUIObject badge, int count)
    {
        badge.Show(count > 0);
        badge.SetNotifications(count);
    }

    void Mark(List<string> list, string id, bool isNew)
    {
        list.Remove(id);
        if (isNew)
            list.Add(id);
        Prefs.Set(NEW_CARDS_NOTIFICATION_KEY, newCards);
        Prefs.Set(NEW_EMOTES_NOTIFICATION_KEY, newEmotes);
        SetNotification();
    }

    void SetNotification()
    {
        Count(menuNotificationUIObj, newCards.Count + newEmotes.Count);
        Count(emotesNotificationUIObj, newEmotes.Count);
    }
}
