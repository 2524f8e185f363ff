/*
 * Gives UI tests a pointer that moves one frame at a time. Point queues a position and steps a
 * frame, and Tap and Drag are built from it, so each move is handled before the next is queued.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

/// <summary>A test with a screen of 1080 by 1920 to put widgets on, and a finger.</summary>
public abstract class UiTest : FrameTest
{
    protected const float Frame = 1f / 60;

    protected static void IsAt(Widget widget, float x, float y, float width, float height)
    {
        var rect = widget.ScreenRect;
        Assert.Equal(
            new Rect(x, y, width, height),
            new Rect(Round(rect.X), Round(rect.Y), Round(rect.Width), Round(rect.Height))
        );

        static float Round(float value) => MathF.Round(value, 1);
    }

    protected static void Point(Vector2 position, bool held)
    {
        Input.QueuePointer(position, held);
        FrameLoop.Step(Frame);
    }

    protected static void Tap(Vector2 position)
    {
        Point(position, held: true);
        Point(position, held: false);
    }

    /// <summary>
    /// Moves in equal steps, 30 a frame for 300 over 10 frames, then holds still for restFrames so
    /// that the release carries no speed. The number of frames is a divisor and must be at least 1.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 by, int frames = 10, int restFrames = 0)
    {
        for (var i = 0; i <= frames + restFrames; i++)
            Point(from + by * Math.Min(i, frames) / frames, held: true);
        Point(from + by, held: false);
    }

    protected Canvas Show(params Widget[] widgets) => Stage.Add(Ui.Canvas(0, widgets));
}
