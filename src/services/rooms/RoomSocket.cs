using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Veltrana.Services;

/// <summary>The transport of the room service: MessagePack over one WebSocket.</summary>
public static class RoomSocket
{
    /// <param name="path">Where the hub is; the room service's own unless a benchmark measures another.</param>
    public static HubConnection Build(Uri server, string path = ServerPaths.Rooms) =>
        new HubConnectionBuilder()
            .WithUrl(new Uri(server, path), options =>
            {
                options.Transports = HttpTransportType.WebSockets;
                options.SkipNegotiation = true;
                if (server.IsLoopback)
                    options.WebSocketConfiguration = socket => socket.Proxy = null;
            })
            .AddMessagePackProtocol()
            .Build();
}
