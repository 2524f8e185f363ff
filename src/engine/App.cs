namespace Veltrana.Engine;

/// <summary>The running program as the game sees it, and the notices that its host gives.</summary>
public static class App
{
    /// <summary>True on going to the background (minimised), false on coming back.</summary>
    public static readonly Signal<bool> OnPause = new();

    public static readonly Signal<bool> OnFocus = new();
    public static readonly Signal OnQuit = new();

    /// <summary>Raised once the collector has given back its free memory, for the host to give back its own.</summary>
    public static readonly Signal OnMemoryGivenBack = new();

    public static string Identifier => "com.veltrana.golf";
    public static string EngineVersion => $"Veltrana engine on .NET {Environment.Version}";
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static int BuildNumber { get; } = typeof(App).Assembly.GetName().Version!.Revision;

    /// <summary>The folder of what this device keeps: its player, its server's database, its notes.</summary>
    public static string DataPath { get; private set; } = Path.Combine(Path.GetTempPath(), "veltrana");

    /// <summary>The folder of the device's preferences; the data folder unless the desktop keeps them apart.</summary>
    public static string ConfigPath { get; private set; } = DataPath;

    /// <summary>The folder of what can be fetched or drawn again; the data folder unless the desktop keeps it apart.</summary>
    public static string CachePath { get; private set; } = DataPath;

    public static bool IsPaused { get; private set; }
    public static bool QuitRequested { get; private set; }
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Keeps everything together in one folder.</summary>
    public static void UseDataFolder(string path) => UseFolders(path, path, path);

    public static void UseFolders(string data, string config, string cache)
    {
        DataPath = Directory.CreateDirectory(data).FullName;
        ConfigPath = Directory.CreateDirectory(config).FullName;
        CachePath = Directory.CreateDirectory(cache).FullName;
        Prefs.Open(Path.Combine(ConfigPath, "preferences.json"));
        Widgets.RasterStore.Folder = Path.Combine(CachePath, "pictures");
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Compacts the garbage away and hands the collector's free memory back, then has the host hand back what its C
    /// libraries have freed (<see cref="OnMemoryGivenBack"/>): before a level is built and once a scene has replaced
    /// another, while a loading screen hides the pause. Otherwise each keeps what a load once needed, and the next load
    /// comes on top.
    /// </summary>
    public static void GiveBackMemory()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        OnMemoryGivenBack.Raise();
    }

    public static void NotifyPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        using (MainThread.Enter())
            OnPause.Raise(paused);
    }

    public static void NotifyFocus(bool focused)
    {
        using (MainThread.Enter())
            OnFocus.Raise(focused);
    }

    public static void NotifyQuitting()
    {
        using (MainThread.Enter())
            OnQuit.Raise();
        Prefs.SaveIfChanged();
    }
}
