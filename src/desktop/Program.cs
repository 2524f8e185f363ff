using Veltrana.Desktop;
using Veltrana.Server;

// Before the process starts threads of its own.
FreedMemory.Keep();
if (GameHelp.IsAsked(args))
{
    Console.Write(GameHelp.Text);
    return 0;
}
if (GameHelp.IsVersionAsked(args))
{
    Console.WriteLine($"Veltrana {GameHelp.Version}");
    return 0;
}

try
{
    var settings = GameSettings.Read(args);
    var (width, height) = settings.WindowSize();
    // A termination request quits through the same steps as closing the window.
    using var signals = new ShutdownSignals(App.Quit);
    // The server starts while the window opens and the first frames are drawn.
    var starting = Task.Run(() => new GameSession(settings, TimeProvider.System, GameSession.OpenOnDesktop));
    using var host = new DesktopHost(width, height);
    using var session = starting.GetAwaiter().GetResult();
    session.Begin();
    host.Run();
    session.CheckServer();
    return 0;
}
catch (StartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
