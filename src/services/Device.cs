using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Veltrana.Services;

/// <summary>What a phone would offer the game, each part a stand-in.</summary>
public static class Device
{
    const string IdName = "deviceId";

    /// <summary>Random, and the only proof of a guest account: never log it.</summary>
    public static string Id { get; private set; } = "";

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
        Credentials = new CredentialStore(Path.Combine(settings.DataFolder, "credentials"));
        if (Credentials.Read(IdName) is not { Length: > 0 })
            Credentials.Write(IdName, RandomNumberGenerator.GetHexString(32, lowercase: true));
        Id = Credentials.Read(IdName)!;
        Notifications = new Notifications(Path.Combine(settings.DataFolder, "notifications.json"));
        Adverts = new Adverts();
        FrameLoop.OnFrame.Add(Update);
    }

    internal static void Stop() => FrameLoop.OnFrame.Remove(Update);

    static void Update() => Notifications.ShowDue();
}
