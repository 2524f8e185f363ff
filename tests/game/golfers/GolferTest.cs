using Veltrana.Engine;

namespace Veltrana.Game.Tests;

/// <summary>A test with an empty scene for golfers to stand in.</summary>
public abstract class GolferTest : IDisposable
{
    protected const float Frame = 0.01f;

    protected GolferTest()
    {
        FrameLoop.Reset();
        Stage = Scenes.Load("Stage");
    }

    protected Scene Stage { get; }

    public void Dispose() => FrameLoop.Reset();

    protected static void Play(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
            FrameLoop.Step(Frame);
    }
}
