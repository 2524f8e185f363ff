namespace Veltrana.Services;

/// <summary>Where a notification id stands.</summary>
public enum NotificationStatus
{
    Unknown,
    Scheduled,
    Shown,
}
