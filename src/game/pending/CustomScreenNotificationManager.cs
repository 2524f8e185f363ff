namespace Veltrana.Game.Customisation;

public sealed class CustomScreenNotificationManager : Component
{
    public static CustomScreenNotificationManager I = null!;

    public void AddNotification() { }
}
