using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Veltrana.Contracts;
using Veltrana.Desktop;
using Veltrana.Game.Core;
using Veltrana.Game.Shell;
using Veltrana.Server;
using Veltrana.Server.Accounts;
using Veltrana.Server.Scripts;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>
/// Plays the real game, on the real server, through pointer and key input alone. On its own server it runs far
/// ahead of real time. One to a process.
/// </summary>
public sealed partial class Player : IDisposable
{
    const int LogLinesKept = 60;
    static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(60);

    readonly PlayerSetup setup;
    readonly GameSession session;
    readonly FakeTimeProvider? clock;
    readonly MainThread.Scope onMainThread = MainThread.Enter();
    readonly List<(string Text, int Times)> recentLog = [];
    readonly List<string> faults = [];
    long lastFrame = Stopwatch.GetTimestamp();

    // The first frame in real time starts at once, as a window's first frame does; each after it waits its turn.
    bool isPaced;
    double undrawnSeconds;

    public Player(PlayerSetup? setup = null)
    {
        this.setup = setup ??= new();
        DataFolder = setup.Data ?? Directory.CreateTempSubdirectory("veltrana-").FullName;
        EngineLog.Logged += Remember;
        if (setup.Seed is { } seed)
            Rng.Seed(seed);
        if (setup.Server is null || setup.Partner is not null)
            clock = new FakeTimeProvider(setup.Now ?? DateTimeOffset.UtcNow);
        var settings = new GameSettings
        {
            Data = DataFolder,
            Server = setup.Server,
            Log = setup.Log,
            Scene = setup.Scene,
            ToolsKey = setup.ToolsKey,
            // A story signs in crowds of rivals from one address, ahead of real time.
            ServerLimits = RateLimits.Generous,
            ServerStandsAlone = setup.ServerStandsAlone,
        };
        // As in the program, the server starts while the window opens and the first frames are drawn.
        var starting = Task.Run(() =>
            new GameSession(settings, clock ?? TimeProvider.System, OpenLink, Network.Around)
        );
        if (setup.Window)
            Host = new DesktopHost(setup.Size.Width, setup.Size.Height, sound: false);
        else
            Screen.Resize(setup.Size.Width, setup.Size.Height);
        session = starting.GetAwaiter().GetResult();
        if (setup.Account is not null)
            Register(setup.Account);
        if (setup.Language is { } language)
        {
            LocalizationManager.I.SaveLanguage(language);
            LocalizationManager.I.Init();
        }
        session.Begin();
    }

    bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        return LinksOpen;
    }

    public string DataFolder { get; }

    /// <summary>The game's network, for a journey to cut.</summary>
    public Network Network { get; } = new();

    /// <summary>The window, if there is one.</summary>
    public DesktopHost? Host { get; }

    public ServerHost Server =>
        session.Server ?? throw new InvalidOperationException("The game plays on another process's server.");

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Whether the links that the game hands out find a browser.</summary>
    public bool LinksOpen { get; set; } = true;
    public double FrameSeconds { get; set; } = 1 / 60.0;

    /// <summary>Runs as it does for a person: by the wall clock, with every frame drawn.</summary>
    public bool IsInRealTime
    {
        get;
        set => (field, lastFrame, isPaced) = (value, Stopwatch.GetTimestamp(), false);
    }

    /// <summary>Kills the game's own server, as a crash of its process would.</summary>
    /// <returns>Starts it again, on the same address and data.</returns>
    public Action KillServer() => session.KillServer();

    /// <summary>Stops the game's own server as a termination signal would: its rooms close, with the reason.</summary>
    /// <returns>Starts it again, on the same address and data.</returns>
    public Action StopServer() => session.StopServer();

    /// <summary>Reads or changes this player's account on the server, behind the game's back.</summary>
    public void OnServer(Action<ScriptContext> edit) => OnServer(PlayFabAuthentication.PlayFabId, edit);

    public void OnServer(string playerId, Action<ScriptContext> edit) =>
        Server.Backend.Edit(playerId, edit).GetAwaiter().GetResult();

    /// <inheritdoc cref="OnServer(string, Action{ScriptContext})"/>
    public void OnServer(Func<ScriptContext, Task> edit) =>
        Server.Backend.Edit(PlayFabAuthentication.PlayFabId, edit).GetAwaiter().GetResult();

    /// <summary>Reads the account and rolls back, since a reading may itself renew what has run out.</summary>
    public T PeekAtServer<T>(Func<ScriptContext, T> read)
    {
        T found = default!;
        try
        {
            OnServer(c =>
            {
                found = read(c);
                throw new OperationCanceledException();
            });
        }
        catch (OperationCanceledException) { }
        return found;
    }

    /// <inheritdoc cref="PeekAtServer{T}(Func{ScriptContext, T})"/>
    public T PeekAtServer<T>(Func<ScriptContext, Task<T>> read)
    {
        T found = default!;
        try
        {
            OnServer(async c =>
            {
                found = await read(c);
                throw new OperationCanceledException();
            });
        }
        catch (OperationCanceledException) { }
        return found;
    }

    /// <summary>One frame.</summary>
    public void Step()
    {
        Termination.ThrowIfRequested();
        var seconds = clock is null || IsInRealTime ? KeepRealTime() : RunAhead(clock);
        HoldShotClock();
        if (Host is not null && (IsInRealTime || IsDrawnAhead(seconds)))
            Host.Step(seconds);
        else
            FrameLoop.Step(seconds);
        if (faults.Count > 0)
            throw Failure($"The game logged an exception:\n{faults[0]}");
    }

    public void Wait(double seconds)
    {
        for (var end = Time.Real + seconds; Time.Real < end; )
            Step();
    }

    /// <summary>Sits in front of the game for minutes or hours, in the longest frames that it bears.</summary>
    public void Idle(TimeSpan span)
    {
        var usual = FrameSeconds;
        FrameSeconds = Time.LongestFrame;
        Wait(span.TotalSeconds);
        FrameSeconds = usual;
    }

    /// <summary>Minimises the game for a while. After a minute (20 seconds in a match) it restarts on coming back.</summary>
    public void StayAway(TimeSpan span)
    {
        App.NotifyPaused(true);
        Step();
        MainThread.WaitForIdle(LongestRequest);
        if (clock is null)
            Thread.Sleep(span);
        else
            clock.Advance(span);
        App.NotifyPaused(false);
        Step();
    }

    /// <summary>Stays away for so long that the game restarts, and waits until it has begun to.</summary>
    public void Restart(TimeSpan after)
    {
        StayAway(after);
        WaitFor(() => !IsInMenu, "the restart");
    }

    /// <summary>
    /// Plays frames until the condition holds; false if the game's time ran out first. In real time, a loaded machine
    /// runs fewer frames in those seconds, and the game is given as many frames as the seconds hold all the same.
    /// </summary>
    public bool TryWaitFor(Func<bool> condition, double seconds)
    {
        var frames = (long)(seconds / FrameSeconds);
        for (var end = Time.Real + seconds; !condition(); Step(), frames--)
            if (Time.Real >= end && frames <= 0)
                return false;
        return true;
    }

    public void WaitFor(Func<bool> condition, string what, double seconds = 30)
    {
        if (!TryWaitFor(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>
    /// Saves the screen as NAME.png, or as staged-NAME.png once the game has been put in its state by a call of its own
    /// rather than by taps. Without a window it does nothing.
    /// </summary>
    public void Photograph(string name)
    {
        if (Host is null)
            return;
        var picture = Path.Combine(setup.Pictures, (IsStaged ? "staged-" : "") + name + ".png");
        Host.Screenshot(picture);
        TextReport.Note(picture);
    }

    /// <summary>Whether what the screen shows has been set up by calling the game, where no player could.</summary>
    public bool IsStaged { get; private set; }

    /// <summary>Marks the pictures from here on as staged: the set has called the game directly.</summary>
    public void Stage() => IsStaged = true;

    /// <summary>Marks the pictures taken during a call as staged, for a state that the game leaves again by itself.</summary>
    public void Stage(Action call)
    {
        var was = IsStaged;
        IsStaged = true;
        try
        {
            call();
        }
        finally
        {
            IsStaged = was;
        }
    }

    /// <summary>Adds a line to those that a failure shows.</summary>
    public void Note(string text) => Remember(LogLevel.Info, text);

    /// <summary>A failure that says what was on the screen and what was last logged.</summary>
    public DriverException Failure(string why) =>
        new($"{why}\n{DescribeScreen()}\nLast logged:\n  {string.Join("\n  ", RecentLog())}");

    IEnumerable<string> RecentLog()
    {
        lock (recentLog)
            return [.. recentLog.Select(line => line.Times == 1 ? line.Text : $"{line.Text} (x{line.Times})")];
    }

    public void Dispose()
    {
        App.NotifyQuitting();
        session.Dispose();
        Host?.Dispose();
        EngineLog.Logged -= Remember;
        onMainThread.Dispose();
        if (setup.Data is null)
            Directory.Delete(DataFolder, recursive: true);
    }

    double RunAhead(FakeTimeProvider fake)
    {
        if (!MainThread.WaitForIdle(LongestRequest))
            throw Failure("Work in flight never came back.");
        KeepInStep();
        fake.Advance(TimeSpan.FromSeconds(FrameSeconds));
        return FrameSeconds;
    }

    bool IsDrawnAhead(double seconds)
    {
        if (setup.DrawnPerSecond <= 0 || (undrawnSeconds += seconds) < 1.0 / setup.DrawnPerSecond)
            return false;
        undrawnSeconds = 0;
        return true;
    }

    double KeepRealTime()
    {
        var early = TimeSpan.FromSeconds(FrameSeconds) - Stopwatch.GetElapsedTime(lastFrame);
        if (isPaced && early > TimeSpan.Zero)
            Thread.Sleep(early);
        isPaced = true;
        var elapsed = Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
        lastFrame = Stopwatch.GetTimestamp();
        // Two games that keep real time still hear each other at every frame.
        KeepInStep();
        clock?.Advance(TimeSpan.FromSeconds(elapsed));
        return elapsed;
    }

    void Register(Action<ScriptContext> edit)
    {
        LoginResult? login = null;
        Online.Backend.LoginWithDevice(Device.Id, createAccount: true, result => login = result, null);
        WaitFor(() => login is not null, "the account");
        var isRegistered = !login!.NewlyCreated;
        if (!isRegistered)
            Online.Backend.RunScript(ScriptNames.OnRegister, null, _ => isRegistered = true, null);
        WaitFor(() => isRegistered, "the registration");
        if (IsHost)
            OnServer(login.PlayerId, edit);
        else
            HaveHostEditAccount(login.PlayerId);
        // The game begins with services that know nothing of the registration, as on the player's own device.
        Online.Start(session.Services with { OpenLink = OpenLink, Network = Network.Around });
    }

    void Remember(LogLevel level, string text)
    {
        lock (recentLog)
        {
            if (level == LogLevel.Exception)
            {
                faults.Add(text);
                return;
            }
            var line = text.Length > 200 ? text[..200] : text;
            // A line said again and again, as a refusal at every view, is kept once with its count.
            if (recentLog is [.., var last] && last.Text == line)
                recentLog[^1] = last with { Times = last.Times + 1 };
            else
                recentLog.Add((line, 1));
            if (recentLog.Count > LogLinesKept)
                recentLog.RemoveAt(0);
        }
    }
}
