using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Veltrana.Services;

/// <summary>The transport of the room service: MessagePack over one WebSocket.</summary>
public static class RoomSocket
{
    public static HubConnection Build(Uri server) =>
        new HubConnectionBuilder()
            .WithUrl(new Uri(server, ServerPaths.Rooms), options =>
            {
                options.Transports = HttpTransportType.WebSockets;
                options.SkipNegotiation = true;
                if (server.IsLoopback)
                    options.WebSocketConfiguration = socket => socket.Proxy = null;
            })
            .AddMessagePackProtocol()
            .Build();
}
