using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class GiftBatchTests : FrameTest
{
    const float Frame = 0.05f;

    /// <summary>
    /// Every tap waits a second, and a batch goes when as many waits have ended as it holds taps. The fifth tap sends at
    /// once and stops only the latest wait, so the first tap's wait, still running, closes the next batch early.
    /// </summary>
    [Theory]
    [InlineData("0 0.5", "1.5:2")]
    [InlineData("0 0.1 0.2 0.3 0.4", "0.4:5")]
    [InlineData("0 0.1 0.2 0.3 0.4 0.45", "0.4:5 1:1")]
    [InlineData("0 0.1 0.2 0.3 0.4 0.45 1.2", "0.4:5 1:1 1.45:1")]
    [InlineData("0 0.5 1.2", "2.2:3")]
    [InlineData("0 2", "1:1 3:1")]
    public void Taps_go_out_in_batches(string taps, string batches)
    {
        var (sent, start) = (new List<string>(), Time.Now);
        var board = new Node("Board");
        var queue = new GiftQueue(board, batch => sent.Add($"{Math.Round(Time.Now - start, 2)}:{batch.Count}"));
        var pending = new Queue<double>(taps.Split(' ').Select(double.Parse));

        for (var frame = 0; frame <= 4 / Frame; frame++)
        {
            using (MainThread.Enter())
                while (pending.TryPeek(out var at) && at <= Time.Now - start + 1e-6)
                    queue.Add(new($"friend{pending.Dequeue()}", null, null));
            FrameLoop.Step(Frame);
        }

        Assert.Equal(batches, string.Join(' ', sent));
    }
}
