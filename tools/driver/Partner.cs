using System.Net.Sockets;

namespace Veltrana.Tools;

/// <summary>
/// The line to a second driven game in another process. The two take their frames in step, so that they can share
/// a server and still run far ahead of real time.
/// </summary>
public sealed class Partner : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly StreamReader reader;
    readonly StreamWriter writer;

    Partner(Socket socket, bool isHost)
    {
        var stream = new NetworkStream(socket, ownsSocket: true);
        (reader, writer, IsHost) = (new(stream), new(stream) { AutoFlush = true }, isHost);
    }

    /// <summary>This process runs the server.</summary>
    public bool IsHost { get; }

    public bool HasLeft { get; private set; }

    /// <param name="folder">One that both processes know.</param>
    public static Partner Find(string folder, bool isHost)
    {
        var path = Path.Combine(folder, "partner");
        var (address, socket) = (
            new UnixDomainSocketEndPoint(path),
            new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
        );
        if (!isHost)
        {
            SpinWait.SpinUntil(() => File.Exists(path + "-listens"), Patience);
            socket.Connect(address);
            return new(socket, isHost);
        }
        using var listener = socket;
        listener.Bind(address);
        listener.Listen();
        File.WriteAllText(path + "-listens", "");
        return listener.Poll(Patience, SelectMode.SelectRead)
            ? new(listener.Accept(), isHost)
            : throw new DriverException("The partner never came.");
    }

    /// <summary>Says one line and waits for the partner's, which is empty once it has left.</summary>
    public string Swap(string line = "")
    {
        try
        {
            if (!HasLeft)
            {
                writer.WriteLine(line);
                if (reader.ReadLine() is { } answer)
                    return answer;
            }
        }
        catch (IOException) { }
        HasLeft = true;
        return "";
    }

    public void Dispose() => reader.Dispose();
}
