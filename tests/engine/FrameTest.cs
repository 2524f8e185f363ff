namespace Veltrana.Engine.Tests;

/// <summary>A test with an empty scene and frames to step. An exception that it does not take out of the log fails it.</summary>
public abstract class FrameTest : IDisposable
{
    protected FrameTest()
    {
        FrameLoop.Reset();
        // A test that resized the screen leaves it so; each starts on the engine's own 540 x 960.
        Screen.Resize(540, 960);
        Stage = Scenes.Load("Stage");
        EngineLog.Output = TextWriter.Null;
        EngineLog.Logged += KeepFault;
    }

    protected Scene Stage { get; }
    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        EngineLog.Logged -= KeepFault;
        FrameLoop.Reset();
        Assert.Empty(Faults);
    }

    protected static void Play(float seconds, float frame = 0.05f)
    {
        for (var i = 0; i < MathF.Round(seconds / frame); i++)
            FrameLoop.Step(frame);
    }

    void KeepFault(LogLevel level, string text)
    {
        if (level == LogLevel.Exception)
            Faults.Add(text);
    }
}
