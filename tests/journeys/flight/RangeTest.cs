/*
 * Prepares the shared engine state for each flight test and clears it afterwards. The constructor
 * subscribes to the log before it opens a range, so exceptions logged during setup count too, and
 * Dispose makes the final check.
 */
using Veltrana.Engine;
using Veltrana.Tools;

namespace Veltrana.Journeys.Flight;

/// <summary>A ball on the tee of a practice range. Any exception that the game logs fails the test.</summary>
public abstract class RangeTest : IDisposable
{
    readonly List<string> exceptions = [];

    protected RangeTest()
    {
        EngineLog.Enabled = false;
        EngineLog.Logged += Hear;
        Open(new PracticeRange());
    }

    protected PracticeRange Range { get; private set; } = null!;
    protected PracticeBall Practice { get; private set; } = null!;

    public void Dispose()
    {
        FrameLoop.Reset();
        // Unsubscribes before asserting: a failed assertion throws, and the static event would
        // then keep calling this finished test.
        EngineLog.Logged -= Hear;
        Assert.Empty(exceptions);
        GC.SuppressFinalize(this);
    }

    protected static void Near(Vector3 expected, Vector3 actual, float metres) =>
        Assert.True(Vector3.Distance(expected, actual) <= metres, $"{actual} is not within {metres} m of {expected}");

    protected void Reopen(string ground, float fallToTheRight = 0)
    {
        // The frame loop is reset before the new range and ball are built, so that the reset
        // cannot touch them.
        FrameLoop.Reset();
        Open(new PracticeRange(ground, fallToTheRight));
    }

    void Open(PracticeRange range)
    {
        (Range, Practice) = (range, new PracticeBall(range.CupTrigger));
        Practice.Place(range.Tee);
        Practice.Take(power: 57.4f, loft: 17, spin: 150);
    }

    void Hear(LogLevel level, string text)
    {
        if (level == LogLevel.Exception)
            exceptions.Add(text);
    }
}
