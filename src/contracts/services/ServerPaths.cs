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

    public const string TicketHeader = "X-Session-Ticket";
    public const string ToolsKeyHeader = "X-Tools-Key";
}
