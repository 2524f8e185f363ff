using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Veltrana.Services;

/// <summary>What a phone would offer the game, each part a stand-in.</summary>
public static class Device
{
    const string IdName = "deviceId";
    const int IdLength = 32;

    /// <summary>Random, and the only proof of a guest account: never log it.</summary>
    public static string Id { get; private set; } = "";

    /// <summary>
    /// This device had a player whose id could not be read back, so it starts as a new device. The old player can be
    /// reached again only through a social account linked to it.
    /// </summary>
    public static bool WasPlayerLost { get; private set; }

    public static string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static CredentialStore Credentials { get; private set; } = null!;
    public static Notifications Notifications { get; private set; } = null!;
    public static Adverts Adverts { get; private set; } = new();

    /// <summary>Draws the stand-ins. Without one they are unavailable.</summary>
    public static IStandInPresenter? Presenter { get; set; }

    /// <summary>Opens an http, https or mailto link; false for anything else, and when nothing here could open it.</summary>
    public static bool OpenLink(string link)
    {
        if (AddressOf(link) is not { } address)
        {
            EngineLog.Warning("Only web and mail links can be opened.");
            return false;
        }
        EngineLog.Info($"Opening {address.GetLeftPart(UriPartial.Path)}");
        return Online.Settings.OpenLink?.Invoke(address) ?? true;
    }

    /// <summary>Where a web or mail link leads, as a browser would be given it; null for any other link.</summary>
    public static Uri? AddressOf(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto"
            ? Online.Web.Resolve(address)
            : null;

    /// <summary>Shows the review sheet and ends when it closes; false if it could not be shown.</summary>
    public static Task<bool> AskForReview()
    {
        if (Presenter is not { } presenter)
            return Task.FromResult(false);
        var closed = new TaskCompletionSource<bool>();
        presenter.ShowReview(() => closed.TrySetResult(true));
        return closed.Task;
    }

    public static void Vibrate(int milliseconds, int amplitude = 255) =>
        EngineLog.Info($"Vibration: {milliseconds} ms at {amplitude}");

    /// <summary>Reports a named event for marketing attribution.</summary>
    public static void Attribute(string eventName) => EngineLog.Info($"Attribution: {eventName}");

    internal static void Start(ServiceSettings settings)
    {
        Credentials = CredentialsIn(settings.DataFolder);
        (Id, WasPlayerLost) = ReadId(Credentials);
        Notifications = new Notifications(Path.Combine(settings.DataFolder, "notifications.json"));
        Adverts = new Adverts();
        FrameLoop.OnFrame.Add(Update);
    }

    /// <summary>The store of secrets of the device whose data folder this is.</summary>
    public static CredentialStore CredentialsIn(string dataFolder) => new(Path.Combine(dataFolder, "credentials"));

    /// <summary>The device's id, and whether it had one that could not be read back; a new id if there is none.</summary>
    public static (string Id, bool WasLost) ReadId(CredentialStore credentials)
    {
        var id = credentials.Read(IdName, out var lost);
        if (id is not null && IsId(id))
            return (id, lost);
        // A file from before there were checksums is damaged if it holds no id at all.
        var wasLost = lost || id is not null;
        credentials.Write(IdName, id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true));
        return (id, wasLost);
    }

    internal static void Stop() => FrameLoop.OnFrame.Remove(Update);

    static void Update() => Notifications.ShowDue();

    // An id of an earlier version may be any text; one that is empty or has broken characters is damaged.
    static bool IsId(string id) => id.Length > 0 && !id.Contains('\uFFFD') && !id.Any(char.IsControl);
}
