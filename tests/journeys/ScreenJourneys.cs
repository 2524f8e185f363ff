/*
 * Checks the menu's picture and layout in sessions played with a window. One journey lowers the
 * graphics preset, restarts, and compares the detail on the stage before and after, passing the
 * first figure through a file in the player's data folder. The other opens the menu at three
 * window sizes and checks where the controls lie. Both start from InWindow, as Detail reads
 * captured pixels.
 */
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class ScreenJourneys
{
    static readonly PlayerSetup InWindow = new() { Window = true, Account = c => c.SkipOnboarding().AtTour(1) };

    [Fact]
    public void The_lowest_graphics_preset_draws_the_menu_coarser_after_the_restart_that_it_asks_for() =>
        Journey.Play(
            InWindow,
            player =>
            {
                // As on a device that the game finds strong enough for the highest preset.
                GraphicsSettings.UpdateFramerateAndTextures(2);
                GraphicsSettings.UpdateGraphicSettings(2);
                player.ArriveInMenu();
                File.WriteAllText(Path.Combine(player.DataFolder, "detail"), Detail(player).ToString("R"));

                player.Tap("Settings");
                // The row is tapped by the label of the preset in force, and one tap must take it
                // from High to Low.
                player.Tap(LocalizationKeys.High);
                player.Sees(LocalizationKeys.Low);
                player.Tap("Close");
                player.Sees(LocalizationKeys.RestartRequired);
            },
            player =>
            {
                player.ArriveInMenu();
                Assert.Equal((0, 30), (GraphicsSettings.GetCurrentSetting(), App.TargetFrameRate));
                var (low, high) = (
                    Detail(player),
                    double.Parse(File.ReadAllText(Path.Combine(player.DataFolder, "detail")))
                );
                Assert.True(low < 0.9 * high, $"{low} against {high}");
            }
        );

    [Theory]
    [InlineData(720, 960)]
    [InlineData(540, 960)]
    [InlineData(432, 960)]
    public void The_menu_fits_a_window_of_each_shape(int width, int height) =>
        Journey.Play(InWindow with { Size = (width, height) }, player =>
        {
            player.ArriveInMenu();
            // One pixel of slack on each side, so that a control rounded just past the edge still
            // counts as inside.
            var screen = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
            foreach (var (control, _) in player.Controls)
                Assert.True(
                    screen.Contains(control.ScreenRect.Min) && screen.Contains(control.ScreenRect.Max),
                    $"{control.Node.Name} at {control.ScreenRect}"
                );
            var bar = NavigationPanel.I.navBtns.Select(button => button.btn.ScreenRect).ToList();
            Assert.Equal(0, bar[0].X, 1f);
            Assert.Equal(Screen.Width, bar[^1].XMax, 1f);
            // Pairs each button with its right-hand neighbour, so n buttons give n - 1 seams, none
            // of which may gap or overlap by more than a pixel.
            Assert.All(bar.Zip(bar.Skip(1)), pair => Assert.Equal(pair.First.XMax, pair.Second.X, 1f));
            foreach (var control in new[] { "Play", "Settings", "Inbox" })
                Assert.True(player.CanTap(control), control);
        });

    /// <summary>
    /// How much neighbouring pixels differ on average on the stage behind the pages, between the header and the tour's
    /// panel: a picture drawn smaller and stretched, and unlit, has less.
    /// </summary>
    static double Detail(Player player)
    {
        player.Wait(1);
        var picture = player.Host!.Capture();
        var (pixels, width, top, bottom) = (picture.Pixels, picture.Width, picture.Height / 5, picture.Height / 2);
        var sum = 0L;
        // Four entries make a pixel. The fourth is skipped, and a row stops one pixel early
        // because its last has no neighbour on the right. A picture of 100 by 200 gives rows 40 to
        // 99, so 60 * 99 * 3 = 17820 differences are averaged.
        for (var row = top; row < bottom; row++)
        for (var at = 4 * row * width; at < 4 * (row + 1) * width - 4; at++)
            sum += at % 4 == 3 ? 0 : Math.Abs(pixels[at] - pixels[at + 4]);
        return (double)sum / ((bottom - top) * (width - 1) * 3);
    }
}
