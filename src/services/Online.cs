namespace Veltrana.Services;

/// <summary>The game's connections to the server. Every callback and signal arrives in a later frame, on the main thread.</summary>
public static class Online
{
    static Dictionary<SocialProvider, SocialSignIn> providers = [];

    public static ServiceSettings Settings { get; private set; } = null!;
    public static WebAccess Web { get; private set; } = null!;
    public static BackendClient Backend { get; private set; } = null!;
    public static RoomClient Rooms { get; private set; } = null!;
    public static ReplayStoreClient Replays { get; private set; } = null!;
    public static TrackerClient Tracker { get; private set; } = null!;
    public static ConfigurationClient Configuration { get; private set; } = null!;
    public static ContentClient Content { get; private set; } = null!;
    public static PlatformStore Store { get; private set; } = null!;

    public static SocialSignIn Social(SocialProvider provider) => providers[provider];

    /// <summary>Sets up every service, those of <see cref="Device"/> too. The composition root calls it before the first scene.</summary>
    public static void Start(ServiceSettings settings)
    {
        Stop();
        Settings = settings;
        Device.Start(settings);
        Web = new WebAccess(settings);
        Backend = new BackendClient(Web);
        // The first calls go out as the loading scene shows, and would each wait for the serialiser's look at its types.
        Task.Run(BackendApi.ReadyWire);
        Rooms = new RoomClient(Web.Addresses, Backend);
        Replays = new ReplayStoreClient(Web, settings.ToolsKey ?? settings.Keys.Replays, () => Backend.Ticket);
        Tracker = new TrackerClient(Web, () => Backend.Ticket);
        Configuration = new ConfigurationClient(Web);
        Content = new ContentClient(Web, Path.Combine(settings.CacheFolder, "bundles"));
        Store = new PlatformStore(Backend);
        providers = Enum.GetValues<SocialProvider>()
            .ToDictionary(provider => provider, provider => new SocialSignIn(provider, Backend, Device.Credentials));
        Resources.Downloaded = Content.Read;
    }

    public static void Stop()
    {
        Rooms?.Dispose();
        Device.Stop();
        Resources.Downloaded = null;
    }
}
