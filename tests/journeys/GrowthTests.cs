/*
 * Feeds made-up memory samples to Growth and compares the fault it reports, where null means none.
 */
using Veltrana.Tools;

namespace Veltrana.Journeys.Tests;

public sealed class GrowthTests
{
    /// <summary>A season's samples around 250 MB, each match a few megabytes off, some far more, as the career's are.</summary>
    [Theory]
    [InlineData(0.0, 30.0, null)]
    [InlineData(0.0, -30.0, null)]
    [InlineData(0.25, 0.0, "The process grew from 254.4 MB to 296.9 MB.")]
    public void A_season_fails_for_memory_that_grows_match_after_match_and_not_for_one_burst_at_its_end(
        double leakedPerMatch,
        double lastBurst,
        string? fault
    )
    {
        var growth = new Growth("process", 1.1);
        // With 0.25 leaked per match, the first twenty samples average 254.375 and the last twenty
        // 296.875, which agree with the expected text's 254.4 and 296.9.
        var samples = Enumerable.Range(0, 190).Select(match => 250 + leakedPerMatch * match + match % 5).ToList();
        samples[^1] += lastBurst;
        samples[100] += 20;
        foreach (var sample in samples)
            growth.Add(sample);
        Assert.Equal(fault, growth.Fault);
    }

    [Fact]
    public void Two_samples_are_too_few_to_say_anything()
    {
        var growth = new Growth("heap", 1.1);
        growth.Add(50);
        // 80 is 1.6 times 50, yet two samples must give no fault.
        growth.Add(80);
        Assert.Null(growth.Fault);
    }
}
