using Veltrana.Desktop;

try
{
    var settings = GameSettings.Read(args);
    var (width, height) = settings.WindowSize();
    // The server starts while the window opens.
    var starting = Task.Run(() => new GameSession(settings, TimeProvider.System));
    using var host = new DesktopHost(width, height);
    using var session = starting.GetAwaiter().GetResult();
    session.Begin(GameSession.OpenOnDesktop);
    host.Run();
    return 0;
}
catch (StartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
