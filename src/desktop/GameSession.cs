using System.Diagnostics;
using System.Runtime;
using Veltrana.Game.Core;
using Veltrana.Game.Devtools;
using Veltrana.Game.Shell;
using Veltrana.Server;
using Veltrana.Services;

namespace Veltrana.Desktop;

/// <summary>The game put together on one data folder: its server, its services and its first scene. Any host may step it.</summary>
public sealed class GameSession : IDisposable
{
    /// <summary>
    /// How long the calls in flight get to finish when the game quits, within the two seconds that a termination
    /// request leaves it.
    /// </summary>
    static readonly TimeSpan LastUploads = TimeSpan.FromSeconds(1.5);

    /// <summary>The methods that the last run compiled, in the order that it first called them.</summary>
    public const string CompiledMethodsFile = "compiled-methods";

    static int isCompilingAhead;

    readonly FileStream folderLock;
    readonly string? developerScene;
    readonly TimeProvider clock;
    readonly ServerSettings? serverSettings;
    Task<ServerHost>? server;

    /// <summary>
    /// Returns as soon as the embedded server listens, before it has started: the game's first requests wait for it.
    /// Should it fail to start, the game quits, and <see cref="CheckServer"/> says why. The services are connected
    /// here too, so that a host that opens its window meanwhile does not wait for them.
    /// </summary>
    /// <param name="openLink">Hands a link to whatever shows it; false when nothing can.</param>
    /// <param name="network">Stands between the game's web requests and the network.</param>
    /// <exception cref="StartException">The data folder is in use or unwritable, or the server cannot listen.</exception>
    public GameSession(
        GameSettings settings,
        TimeProvider clock,
        Func<Uri, bool>? openLink = null,
        Func<HttpMessageHandler, HttpMessageHandler>? network = null
    )
    {
        if (GameSettings.SceneProblem(settings.Scene) is { } scene)
            throw new StartException(scene);
        developerScene = settings.Scene;
        var folders = settings.Folders();
        folderLock = Claim(folders.Data);
        CompileAhead(folders.Cache);
        Log = RunLog.Open(Path.Combine(folders.Data, "logs"));
        Time.Calendar = clock;
        App.UseFolders(folders.Data, folders.Config, folders.Cache);
        LocalDataManager.Passphrase = settings.CachePassphrase;
        EngineLog.Enabled = GameConfigurationManager.AlwaysLog = settings.Log;
        this.clock = clock;
        var servers = settings.Servers();
        if (servers.Count == 0)
        {
            var (address, started) = OpenServer(serverSettings = ServerSettingsOf(settings, folders.Data), clock);
            started.ContinueWith(
                static _ => App.Quit(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );
            server = started;
            servers = [address];
        }
        Services = new(servers[0])
        {
            Servers = servers,
            Keys = settings.Keys,
            ToolsKey = settings.ToolsKey,
        };
        Online.Start(Services with { OpenLink = openLink, Network = network });
    }

    /// <summary>The embedded server, unless the game plays on another, once it has started.</summary>
    /// <exception cref="StartException">It could not start.</exception>
    public ServerHost? Server => server is null ? null : Started(server);

    /// <summary>Throws what kept the embedded server from starting, if anything did.</summary>
    /// <exception cref="StartException">It could not start.</exception>
    public void CheckServer()
    {
        if (server is { IsFaulted: true })
            Started(server);
    }

    /// <summary>Kills the embedded server, as a crash of its own process would, and gives what starts it again.</summary>
    /// <returns>Starts a new server on the old one's address and data.</returns>
    public Action KillServer() => EndServer(server => server.Kill());

    /// <summary>Stops the embedded server as a termination signal stops one, and gives what starts it again.</summary>
    /// <returns>Starts a new server on the old one's address and data.</returns>
    public Action StopServer() => EndServer(server => server.Dispose());

    Action EndServer(Action<ServerHost> end)
    {
        var (ended, settings) = (
            Server!,
            serverSettings! with
            {
                Urls = Server!.Address.GetLeftPart(UriPartial.Authority),
            }
        );
        server = null;
        end(ended);
        return () => server = Task.FromResult(StartServer(settings, clock));
    }

    public ServiceSettings Services { get; }

    /// <summary>The log of this run, kept beside those of the last few.</summary>
    public RunLog Log { get; }

    /// <summary>Hands a link to the desktop's browser or mail program; false when there is none.</summary>
    public static bool OpenOnDesktop(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            EngineLog.Warning($"Nothing here opens {link}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Loads the first scene. Call it on the thread that steps the frames.</summary>
    public void Begin()
    {
        using var onMainThread = MainThread.Enter();
        QuitOffer.Install();
        Scenes.OnLoaded.Add(static _ => FreedMemory.Return());
        App.OnMemoryGivenBack.AddUnique(FreedMemory.Return);
        if (developerScene is null)
            StartScenes.LoadFirstScene();
        else
            DeveloperScenes.Load(developerScene);
    }

    public void Dispose()
    {
        MainThread.WaitForIdle(LastUploads);
        Prefs.SaveIfChanged();
        Online.Stop();
        StopStartedServer();
        Log.Dispose();
        folderLock.Dispose();
    }

    /// <summary>
    /// Has the methods that the last run compiled compiled again from its start, on the cores that the start leaves
    /// idle, ahead of their first call: a returning player's start then waits less for the compiler. The list is kept
    /// in the cache folder and written anew as the process ends. The first session of a process keeps it.
    /// </summary>
    static void CompileAhead(string cache)
    {
        if (Interlocked.Exchange(ref isCompilingAhead, 1) != 0)
            return;
        try
        {
            Directory.CreateDirectory(cache);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Without it the game starts as fast as it did the first time.
            return;
        }
        ProfileOptimization.SetProfileRoot(cache);
        ProfileOptimization.StartProfile(CompiledMethodsFile);
    }

    /// <summary>Stops the embedded server, once it has started; one that could not start has nothing to stop.</summary>
    void StopStartedServer()
    {
        if (server is null)
            return;
        try
        {
            Started(server).Dispose();
        }
        catch (StartException) { }
    }

    static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "in-use");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException(
                $"Veltrana is already running on {folder}. Give a second game a folder of its own with --data."
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Cannot write to {folder}: {failure.Message}");
        }
    }

    static ServerSettings ServerSettingsOf(GameSettings settings, string data) =>
        new()
        {
            Data = Path.Combine(data, "server"),
            InGame = !settings.ServerStandsAlone,
            Keys = settings.Keys,
            ToolsKey = settings.ToolsKey,
            // The game has waited for its own calls by the time that it stops its server.
            StopSeconds = 0.5,
            Limits = settings.ServerLimits,
        };

    static ServerHost StartServer(ServerSettings settings, TimeProvider clock)
    {
        try
        {
            return ServerHost.Start(settings, clock);
        }
        catch (ServerStartException failure)
        {
            throw new StartException(failure.Message);
        }
    }

    static (Uri Address, Task<ServerHost> Started) OpenServer(ServerSettings settings, TimeProvider clock)
    {
        try
        {
            return ServerHost.Open(settings, clock);
        }
        catch (ServerStartException failure)
        {
            throw new StartException(failure.Message);
        }
    }

    static ServerHost Started(Task<ServerHost> server)
    {
        try
        {
            return server.GetAwaiter().GetResult();
        }
        catch (ServerStartException failure)
        {
            throw new StartException(failure.Message);
        }
    }
}
