namespace Veltrana.Services;

/// <summary>A local notification. Its fire time is local time.</summary>
public sealed record LocalNotification(int Id, string Channel, string Title, string Text, DateTime FireTime);
