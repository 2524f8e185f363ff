using Microsoft.Extensions.Time.Testing;
using Veltrana.Server.Accounts;

namespace Veltrana.Server.Tests;

/// <summary>The limits of each key, reckoned from the clock as the keys ask.</summary>
public sealed class KeyedLimitTests
{
    readonly FakeTimeProvider clock = new();

    [Theory]
    // After the window's end all of its permits are back, in a window that begins with the first ask after it.
    [InlineData(
        "0 ok, 0 ok, 0 ok, 0 no, 59 no, 60 ok, 60 ok, 60 ok, 60 no, 119 no, 121 ok, 121 ok, 121 ok, 180 no, 181 ok"
    )]
    // Asked again only after two windows, the key has its three, not six.
    [InlineData("0 ok, 130 ok, 130 ok, 130 ok, 130 no, 189 no, 190 ok")]
    public void A_window_gives_its_permits_and_all_of_them_again_once_it_has_ended(string asks) =>
        Plays(KeyedLimit.Window(3, TimeSpan.FromMinutes(1), clock), asks);

    [Theory]
    // One token comes back every 20 s, and a bucket left alone fills only to its three.
    [InlineData("0 ok, 0 ok, 0 ok, 0 no, 19 no, 20 ok, 20 no, 60 ok, 60 ok, 60 no, 300 ok, 300 ok, 300 ok, 300 no")]
    public void A_bucket_gets_one_back_each_period_up_to_its_size(string asks) =>
        Plays(KeyedLimit.Bucket(3, TimeSpan.FromSeconds(20), clock), asks);

    [Fact]
    public void Each_key_has_its_own_permits_and_those_that_are_full_again_are_let_go()
    {
        var limit = KeyedLimit.Window(2, TimeSpan.FromMinutes(1), clock);
        for (int address = 0; address < 1000; address++)
            Assert.True(limit.TryTake($"10.0.{address / 256}.{address % 256}"));
        Assert.True(limit.TryTake("10.0.0.0"));
        Assert.False(limit.TryTake("10.0.0.0"));
        Assert.Equal(1, limit.Left("10.0.0.1"));

        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(limit.TryTake("10.0.0.0"));
        Assert.Equal(1, limit.KeptKeys);
        Assert.Equal(2, limit.Left("10.0.0.1"));
    }

    /// <summary>Asks at each given second from the start, and checks each answer.</summary>
    void Plays(KeyedLimit limit, string asks)
    {
        var start = clock.GetUtcNow();
        foreach (var ask in asks.Split(", "))
        {
            var (second, answer) = (int.Parse(ask.Split(' ')[0]), ask.Split(' ')[1]);
            clock.Advance(start.AddSeconds(second) - clock.GetUtcNow());
            Assert.True(limit.TryTake("player") == (answer == "ok"), $"at {second} s");
        }
    }
}
