using System.Text.Json;

namespace Veltrana.Services;

/// <summary>Local notifications, shown as toasts. Scheduled ones outlive the process.</summary>
public sealed class Notifications
{
    const int VibrationMilliseconds = 200;

    readonly string path;
    readonly Task<List<LocalNotification>?> reading;
    readonly HashSet<int> shown = [];
    readonly Dictionary<string, NotificationChannelInfo> channels = [];

    /// <summary>The scheduled ones are read on a worker: the first look at them waits for that.</summary>
    public Notifications(string path)
    {
        this.path = path;
        reading = Task.Run(() => Read(path));
    }

    List<LocalNotification> scheduled => field ??= TakeRead();

    /// <summary>What was kept, none if nothing was; null if it is unreadable.</summary>
    static List<LocalNotification>? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Wire.Read<List<LocalNotification>>(File.ReadAllText(path)) : [];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    List<LocalNotification> TakeRead()
    {
        if (reading.GetAwaiter().GetResult() is { } read)
            return read;
        EngineLog.Warning("The scheduled notifications are unreadable and start afresh.");
        return [];
    }

    /// <summary>A desktop has no push service: the token only names this run, and no message ever comes.</summary>
    public string PushToken { get; } = Guid.NewGuid().ToString("N");

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public bool HasChannel(string id) => channels.ContainsKey(id);

    public void RegisterChannel(NotificationChannelInfo channel) => channels[channel.Id] = channel;

    public NotificationStatus StatusOf(int id) =>
        scheduled.Exists(each => each.Id == id) ? NotificationStatus.Scheduled
        : shown.Contains(id) ? NotificationStatus.Shown
        : NotificationStatus.Unknown;

    /// <summary>Takes the place of any notification with the same id.</summary>
    public void Schedule(LocalNotification notification)
    {
        Forget(notification.Id);
        scheduled.Add(notification);
        Save();
    }

    public void Cancel(int id)
    {
        if (Forget(id))
            Save();
    }

    internal void ShowDue()
    {
        if (
            scheduled.Count == 0
            || Device.Presenter is not { } presenter
            || scheduled.Find(static each => each.FireTime <= Time.LocalNow) is not { } due
        )
            return;
        Cancel(due.Id);
        shown.Add(due.Id);
        presenter.ShowToast(due.Title, due.Text);
        if (channels.GetValueOrDefault(due.Channel) is { Vibrates: true })
            Device.Vibrate(VibrationMilliseconds);
    }

    bool Forget(int id)
    {
        shown.Remove(id);
        return scheduled.RemoveAll(each => each.Id == id) > 0;
    }

    void Save() => AtomicFile.Write(path, Wire.Write(scheduled));
}
