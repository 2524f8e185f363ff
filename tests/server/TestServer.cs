using System.Net.Http.Json;
using Microsoft.Extensions.Time.Testing;
using Npgsql;

namespace Veltrana.Server.Tests;

/// <summary>A real server on loopback with a clock of its own. It uses PostgreSQL when the environment names one.</summary>
public sealed class TestServer : IDisposable
{
    public const string ToolsKey = "tools-key";

    static readonly string? Postgres = Environment.GetEnvironmentVariable("VELTRANA_TEST_POSTGRES");

    readonly string schema = "test_" + Guid.NewGuid().ToString("N");
    readonly IEconomy? economy;
    bool isRunning;

    /// <param name="onPostgres">By default, PostgreSQL when the environment names one.</param>
    /// <param name="startsAt">Where the clock starts, by default a Wednesday at noon.</param>
    public TestServer(
        Action<ServerSettings>? configure = null,
        IEconomy? economy = null,
        bool? onPostgres = null,
        DateTimeOffset? startsAt = null
    )
    {
        this.economy = economy;
        Clock = new(startsAt ?? new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));
        // A test signs in many players from one address in no time; those of the limits set them back.
        Settings = new ServerSettings
        {
            Data = Folder,
            ToolsKey = ToolsKey,
            Limits = RateLimits.Generous,
        };
        if (onPostgres ?? HasPostgres)
        {
            RunOnPostgres($"CREATE SCHEMA {schema}");
            Settings.Postgres = $"{Postgres};Search Path={schema};Maximum Pool Size=8";
        }
        configure?.Invoke(Settings);
        // A cluster that a test makes meets on loopback, not on the machine's own outside address.
        Settings.Cluster.Address ??= "127.0.0.1";
        Start();
    }

    public static bool HasPostgres => !string.IsNullOrEmpty(Postgres);

    /// <summary>A client whose requests come from another loopback address.</summary>
    public static HttpClient From(string address, Uri? server = null) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new System.Net.Sockets.Socket(
                        System.Net.Sockets.SocketType.Stream,
                        System.Net.Sockets.ProtocolType.Tcp
                    );
                    socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Parse(address), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
                },
            }
        )
        {
            BaseAddress = server,
        };

    public string Folder { get; } = Directory.CreateTempSubdirectory("veltrana-").FullName;

    public FakeTimeProvider Clock { get; }

    public ServerSettings Settings { get; }
    public ServerHost Host { get; private set; } = null!;
    public HttpClient Http { get; private set; } = null!;

    /// <summary>Signs in by device id, with a new account unless the device has one.</summary>
    public async Task<TestPlayer> SignIn(string? deviceId = null)
    {
        var request = new BackendApi.LoginRequest(
            BackendApi.LoginKind.Device,
            deviceId ?? Guid.NewGuid().ToString(),
            CreateAccount: true
        );
        return new TestPlayer(this, request, await Call(BackendApi.Login, request));
    }

    /// <exception cref="BackendException">The server refused.</exception>
    public Task<TReply> Call<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        TRequest request,
        string? ticket = null
    ) => Call(Http, operation, request, ticket);

    /// <inheritdoc cref="Call{TRequest, TReply}(BackendOperation{TRequest, TReply}, TRequest, string?)"/>
    public static async Task<TReply> Call<TRequest, TReply>(
        HttpClient http,
        BackendOperation<TRequest, TReply> operation,
        TRequest request,
        string? ticket = null
    )
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{ServerPaths.Backend}/{operation.Name}")
        {
            Content = JsonContent.Create(request, options: Wire.Options),
        };
        message.Headers.Add(ServerPaths.TicketHeader, ticket);
        using var response = await http.SendAsync(message);
        string text = await response.Content.ReadAsStringAsync();
        if (response.IsSuccessStatusCode)
            return Wire.Read<TReply>(text);
        var error = Wire.Read<BackendError>(text);
        throw new BackendException(error.Code, error.Message);
    }

    public static async Task Refused(int code, Task request) =>
        Assert.Equal(code, (int)(await Assert.ThrowsAsync<BackendException>(() => request)).Code);

    public static Task Refused(BackendErrorCode code, Task request) => Refused((int)code, request);

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>Ends the server in this process, and leaves its data to others until <see cref="Restart"/>.</summary>
    public void Stop()
    {
        if (isRunning)
            Host.Dispose();
        isRunning = false;
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
        if (Settings.Postgres != null)
            RunOnPostgres($"DROP SCHEMA {schema} CASCADE");
    }

    void Start()
    {
        Host = ServerHost.Start(Settings, Clock, economy);
        isRunning = true;
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Host.Address };
    }

    static void RunOnPostgres(string sql)
    {
        using var source = NpgsqlDataSource.Create(Postgres!);
        source.CreateCommand(sql).ExecuteNonQuery();
    }
}
