namespace Veltrana.Tools;

/// <summary>
/// Whether what a long run holds grows: the typical sample of its last stretch against that of its first. One sample
/// against another says little, as what a match leaves behind (its course, its replay, the pages last opened) moves
/// what is held by a tenth from one match to the next, and back.
/// </summary>
public sealed class Growth(string what, double mostGrowth)
{
    const int LongestStretch = 20;

    readonly List<double> samples = [];

    public void Add(double megabytes) => samples.Add(megabytes);

    /// <summary>The median of the first stretch and of the last, each a third of the samples at most.</summary>
    public (double First, double Last)? Stretches =>
        Math.Min(LongestStretch, samples.Count / 3) is > 0 and var stretch
            ? (Median(samples.Take(stretch)), Median(samples.TakeLast(stretch)))
            : null;

    /// <summary>What is wrong, if the last stretch holds more than the first allows.</summary>
    public string? Fault =>
        Stretches is var (first, last) && last > first * mostGrowth
            ? $"The {what} grew from {first:0.0} MB to {last:0.0} MB."
            : null;

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
