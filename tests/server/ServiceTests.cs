using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Veltrana.Server.Tests;

/// <summary>The base of tests that step the engine's frames, as the headless host does, against a real server.</summary>
[Collection("Frames")]
public abstract class ServiceTests : IDisposable
{
    const double Frame = 0.05;

    /// <param name="server">The server that the tests talk to; by default one of the defaults.</param>
    protected ServiceTests(Func<TestServer>? server = null)
    {
        // The process that hands the tests out keeps nothing of the engine's: each test runs in one of its own.
        if (TestsApart.AreElsewhere(GetType()))
            return;
        Server = server?.Invoke() ?? new TestServer();
        FrameLoop.Reset();
        Time.Calendar = Server.Clock;
        StartServices();
    }

    protected TestServer Server { get; } = null!;

    public virtual void Dispose()
    {
        if (Server is null)
            return;
        Online.Stop();
        Device.Presenter = null;
        Server.Dispose();
    }

    /// <summary>As a new start of the game on the same device would.</summary>
    protected void StartServices(string? toolsKey = null) =>
        Online.Start(
            new ServiceSettings(Server.Host.Address)
            {
                DataFolder = Path.Combine(Server.Folder, "device"),
                CacheFolder = Path.Combine(Server.Folder, "device"),
                ToolsKey = toolsKey,
            }
        );

    /// <summary>Only against a hang: a loaded machine may take its time over what the program has already sent.</summary>
    protected static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(2);

    protected void Step(double seconds = Frame)
    {
        Assert.True(MainThread.WaitForIdle(RealPatience), "Work stayed in flight.");
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Step(seconds);
    }

    protected void Pass(double seconds)
    {
        for (double passed = 0; passed < seconds; passed += Frame)
            Step();
    }

    /// <summary>What a failed wait tells beside itself, as the output of the processes that the test started.</summary>
    protected virtual string Seen => "";

    /// <summary>
    /// Steps frames until the condition holds. The program has the given seconds of its own time to bring it about;
    /// what it has sent by then may still need the machine's time to arrive, so the frames go on, with the clocks
    /// held, until it has or the wait can only be a hang.
    /// </summary>
    protected void Until(
        Func<bool> condition,
        double seconds = 30,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        for (double passed = 0; !condition(); passed += Frame)
        {
            if (passed >= seconds)
            {
                UntilDelivered(condition, $"{Path.GetFileName(file)}:{line}");
                return;
            }
            Step();
            // What another client sent is not in flight for this one, so it needs real time to arrive.
            Thread.Sleep(1);
        }
    }

    void UntilDelivered(Func<bool> condition, string wait)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < RealPatience, $"It never happened, at {wait}.{Seen}");
            Step(0);
            Thread.Sleep(5);
        }
    }

    protected T Await<T>(Func<Task<T>> start)
    {
        Task<T> task;
        using (MainThread.Enter())
            task = start();
        Until(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Makes a request in the callback style, which must succeed.</summary>
    protected T Ask<T>(Action<Action<T>, Action<BackendError>> request) =>
        Await(() =>
        {
            var answer = new TaskCompletionSource<T>();
            request(answer.SetResult, error => answer.SetException(new BackendException(error.Code, error.Report)));
            Assert.False(answer.Task.IsCompleted);
            return answer.Task;
        });

    protected LoginResult SignIn(BackendClient backend, string deviceId) =>
        Ask<LoginResult>((done, failed) => backend.LoginWithDevice(deviceId, true, done, failed));
}
