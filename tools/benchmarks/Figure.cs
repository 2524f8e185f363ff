/*
 * Reads a counter before and after an action to get its time or its allocation, and reduces
 * repeated readings to their median.
 */
using System.Diagnostics;

namespace Veltrana.Tools;

/// <summary>Measures and prints a benchmark's "figure value" lines.</summary>
public static class Figure
{
    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Counts only the calling thread's allocations.
    /// </summary>
    public static double Garbage(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Five runs take index 2 of the sorted readings; an even count takes the upper middle one, and
    /// zero runs throw.
    /// </summary>
    public static double Median(int runs, Func<double> measure) =>
        Enumerable.Range(0, runs).Select(_ => measure()).Order().ElementAt(runs / 2);

    public static double MedianMilliseconds(int runs, Action action) => Median(runs, () => Milliseconds(action));
}
