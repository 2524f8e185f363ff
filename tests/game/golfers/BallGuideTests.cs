using Veltrana.Game.Golfer;

namespace Veltrana.Game.Tests;

public sealed class BallGuideTests
{
    [Theory]
    [InlineData(0, new int[0], 99, new int[0], -1)]
    [InlineData(4, new int[0], 99, new[] { 0, 3 }, -1)]
    [InlineData(13, new[] { 3, 4 }, 99, new[] { 0, 3, 5, 4, 10, 12 }, -1)]
    [InlineData(13, new int[0], 4, new[] { 0, 5, 10, 12 }, 5)]
    [InlineData(13, new int[0], 11, new[] { 0, 5, 10, 12 }, -1)]
    public void The_line_keeps_every_fifth_point_and_the_bounces_and_is_red_from_the_tree(
        int samples,
        int[] bounces,
        int tree,
        int[] kept,
        int redFrom
    )
    {
        var guide = new BallGuide();
        guide.ShowBallGuide([.. Enumerable.Range(0, samples).Select(i => new Vector3(i, 0, 0))], [.. bounces], tree);

        Assert.Equal(kept, guide.positions.Select(point => (int)point.X));
        Assert.Equal(redFrom, guide.line.Enabled ? -1 : guide.lineTreeHitRed.Points[0].X);
    }
}
