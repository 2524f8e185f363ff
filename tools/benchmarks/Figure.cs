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

    public static double MedianMilliseconds(int runs, Action action) =>
        Enumerable.Range(0, runs).Select(_ => Milliseconds(action)).Order().ElementAt(runs / 2);
}
