namespace Veltrana.Game.Customisation;

/// <summary>The count on the page's button in the bar. Each source takes back its own unit.</summary>
public sealed class CustomScreenNotificationManager : Component
{
    readonly NotificationUIObject NotificationUIObj;

    public CustomScreenNotificationManager(NotificationUIObject badge) => (I, NotificationUIObj) = (this, badge);

    public static CustomScreenNotificationManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public int notifications { get; private set; }

    public void AddNotification() => NotificationUIObj.ShowCount(++notifications);

    public void RemoveNotification() => NotificationUIObj.ShowCount(--notifications);
}
