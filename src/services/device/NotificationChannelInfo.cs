namespace Veltrana.Services;

/// <summary>A kind of notification, as a phone's settings would list it.</summary>
public sealed record NotificationChannelInfo(string Id, string Name, string Description, bool Vibrates);
