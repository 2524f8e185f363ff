namespace Veltrana.Contracts;

/// <summary>Where the server answers, and the headers that it reads.</summary>
public static class ServerPaths
{
    /// <summary>Stands for the server in stored addresses: the embedded one has another port at every start.</summary>
    public const string Alias = "https://server.veltrana.invalid";

    public const string Backend = "/backend";
    public const string Rooms = "/rooms";
    public const string Replays = "/replays";
    public const string Configuration = "/configuration";
    public const string Content = "/content";
    public const string Pictures = "/pictures";
    public const string Cards = "/1/cards";
    public const string Ban = "/tools/ban";
    public const string Privacy = "/pages/privacy";
    public const string Terms = "/pages/terms";
    public const string Download = "/pages/download";
    public const string Health = "/health";

    /// <summary>The largest body that a server reads, but for the replay store's forms.</summary>
    public const int MostBodyBytes = 64 * 1024;

    public const string TicketHeader = "X-Session-Ticket";
    public const string ToolsKeyHeader = "X-Tools-Key";

    /// <summary>The front door's secret, which it adds to every request it forwards and strips from its clients'.</summary>
    public const string DoorKeyHeader = "X-Door-Key";
}
