using Veltrana.Engine;

namespace Veltrana.Game.Tests;

/// <summary>A test on a fresh device: an empty data folder, no scenes, and the log's errors kept.</summary>
public abstract class DeviceTest : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("veltrana-");

    protected DeviceTest()
    {
        FrameLoop.Reset();
        App.UseDataFolder(folder.FullName);
        EngineLog.Output = TextWriter.Null;
        EngineLog.Logged += Keep;
        LocalizationManager.I.Init();
    }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        EngineLog.Logged -= Keep;
        FrameLoop.Reset();
        Prefs.DeleteAll();
        Prefs.SaveIfChanged();
        folder.Delete(recursive: true);
        LocalizationManager.I.Init();
    }

    void Keep(LogLevel level, string text)
    {
        if (level >= LogLevel.Error)
            Errors.Add(text);
    }
}
