/*
 * Checks which canvas match each screen shape selects for the menu, its windows and the splash.
 * The cases sit close to the limits, so moving a threshold slightly changes a result.
 */
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

/// <summary>The matches are by the screen's height over its width; null leaves the canvas as it was.</summary>
public sealed class CanvasMatchTests
{
    /// <summary>
    /// 1512 / 1080 is 1.4, where the menu already keeps its match; windows keep theirs from
    /// somewhere between 1920 and 1940.
    /// </summary>
    [Theory]
    [InlineData(1080, 1300, 0.5f, 0.72f)]
    [InlineData(1080, 1512, null, 0.45f)]
    [InlineData(1080, 1700, null, 0.45f)]
    [InlineData(1080, 1920, null, 0.45f)]
    [InlineData(1080, 1940, null, null)]
    [InlineData(1080, 2268, null, null)]
    [InlineData(1080, 2400, 0f, 0f)]
    public void The_menu_and_its_windows_match_by_the_screen_shape(int width, int height, float? menu, float? windows)
    {
        var aspect = (float)height / width;
        Assert.Equal((menu, windows), (UIManager.MenuMatch(aspect), UIManager.WindowsMatch(aspect)));
    }

    /// <summary>
    /// The limit at 1.4 is inclusive: 1512 gives 0.75, one pixel more gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(1080, 1512, 0.75f)]
    [InlineData(1080, 1513, 0.6f)]
    [InlineData(1080, 1814, 0.6f)]
    [InlineData(1080, 1933, 0.5f)]
    [InlineData(1080, 2400, 1f)]
    public void The_splash_matches_by_the_screen_shape(int width, int height, float match) =>
        Assert.Equal(match, LoadingSplashController.CanvasMatch((float)height / width));
}
