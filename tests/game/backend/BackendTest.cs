using Microsoft.Extensions.Time.Testing;
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Services;

namespace Veltrana.Game.Tests;

/// <summary>A test of the data layer, without any screen, against a real server over HTTP.</summary>
public abstract class BackendTest : UiTest, IDisposable
{
    const int LongestWaitFrames = 40;

    /// <summary>
    /// Only against a hang: a loaded machine may take its time over what the program has already sent, and a request
    /// that renews its session is three of them in a row.
    /// </summary>
    static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
    readonly MainThread.Scope onMainThread = MainThread.Enter();
    readonly ServerHost server;
    readonly ServiceSettings settings;
    PlayFabDataManager? manager;

    protected BackendTest()
    {
        App.UseDataFolder(folder);
        server = ServerHost.Start(Path.Combine(folder, "server"), Clock);
        settings = new ServiceSettings(server.Address);
        Online.Start(settings);
        Forget();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));

    void IDisposable.Dispose()
    {
        Settle();
        Online.Stop();
        server.Dispose();
        Forget();
        GameTimeManager.SecondsCall.Clear();
        onMainThread.Dispose();
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    /// <summary>What every load of the main menu does.</summary>
    protected void LoadMenu()
    {
        var loads = 0;
        BeginLoadingMenu(() => loads++);
        Assert.False(MessageWindow.I.IsOpen, "The start-up showed an error.");
        Assert.Equal(1, loads);
    }

    protected void BeginLoadingMenu(Action onLoaded)
    {
        manager?.Node.DestroyNow();
        manager = Stage.Add(new PlayFabDataManager());
        PlayFabDataManager.OnInitialDataLoaded.Set(onLoaded);
        PlayFabAuthentication.LoginWithDeviceId(createAccount: true);
        Settle();
        PlayFabDataManager.OnInitialDataLoaded.Clear();
    }

    /// <summary>What a new process on the same device does.</summary>
    protected void Relaunch()
    {
        Forget();
        LoadMenu();
    }

    protected void OnServer(Action<ScriptContext> edit) =>
        server.Backend.Edit(PlayFabAuthentication.PlayFabId, edit).GetAwaiter().GetResult();

    /// <summary>Requests made meanwhile fail in the service: they come from a client that has not signed in.</summary>
    protected void WithoutService(Action requests)
    {
        Online.Start(settings);
        requests();
        Settle();
        Online.Backend.LoginWithDevice(Device.Id, createAccount: false, null, null);
        Settle();
        MessageWindow.I.Close();
    }

    /// <summary>Plays frames until every request, and each one that follows from it, has been answered.</summary>
    protected static void Settle()
    {
        for (var frame = 0; frame < LongestWaitFrames; frame++)
        {
            Assert.True(MainThread.WaitForIdle(RealPatience), "A request was never answered.");
            FrameLoop.Step(Frame);
        }
    }

    static void Forget()
    {
        PlayFabAuthentication.DeleteSessionTicket();
        PlayFabPlayerData.Clear();
        PlayFabGameData.Clear();
        PlayFabBridge.AddErrorCallback(null);
    }
}
