using System.Net;
using System.Net.Sockets;

namespace Veltrana.Server.Tests;

/// <summary>A game given several addresses of the service, such as two front doors, of which the first is gone.</summary>
public sealed class ServiceAddressTests : ServiceTests
{
    [Fact]
    public void The_game_signs_in_and_opens_its_room_socket_through_the_address_that_answers()
    {
        var gone = new Uri($"http://127.0.0.1:{PortOfNobody()}");
        Online.Start(
            new ServiceSettings(gone)
            {
                Servers = [gone, Server.Host.Address],
                DataFolder = Path.Combine(Server.Folder, "device"),
                CacheFolder = Path.Combine(Server.Folder, "device"),
            }
        );
        SignIn(Online.Backend, "device-of-two-doors");
        Assert.Equal(Server.Host.Address, Online.Web.Addresses.Current);

        // The socket learns of a gone address by itself too: the game's next try goes to the other.
        Online.Rooms.GameVersion = "1";
        Online.Rooms.Token = Ask<string>(Online.Backend.GetRoomToken);
        Online.Web.Addresses.Unreachable(Server.Host.Address);
        var causes = new List<DisconnectCause>();
        Online.Rooms.OnDisconnected.Add(causes.Add);
        Online.Rooms.Connect();
        Until(() => causes.Count > 0);
        Assert.Equal([DisconnectCause.CannotConnect], causes);
        Online.Rooms.Connect();
        Until(() => Online.Rooms.IsConnected);
        Assert.Equal(Server.Host.Address, Online.Web.Addresses.Current);
    }

    /// <summary>A loopback port that was free a moment ago, so that a connection to it is refused at once.</summary>
    static int PortOfNobody()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
