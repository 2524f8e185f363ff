/*
 * Checks how a device's memory and pixel width choose a graphics preset, and how that preset
 * becomes three resolutions: rendering, interface and controls. The two theories call the pure
 * functions; the first test goes through the stored setting and the shared Screen, which it has to
 * put back.
 */
using Veltrana.Engine;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests.Shell;

public sealed class GraphicsSettingsTests : DeviceTest
{
    [Fact]
    public void A_new_device_chooses_from_the_window_in_real_pixels()
    {
        // 1500 pixels wide is preset 0 whatever the memory; the game's own units are always 1080 wide.
        Screen.Resize(1500, 2667);
        try
        {
            Assert.Equal(0, GraphicsSettings.GetCurrentSetting());
            // Preset 0 renders at half size, and the half pixel of 2667 / 2 = 1333.5 is dropped.
            Assert.Equal(new Vector2(750, 1333), GraphicsSettings.adjustedResolution);
            Assert.Equal(new Vector2(1500, 2667), GraphicsSettings.controlsResolution);
            Screen.Resize(540, 960);
            // The choice is kept once made. With 6000 MB a width of 720 gets preset 2, so a fresh
            // choice at this smaller size could differ.
            Assert.Equal(0, GraphicsSettings.GetCurrentSetting());
        }
        finally
        {
            // Screen is static, so the size is restored even when an assertion fails.
            Screen.Resize(540, 960);
        }
    }

    /// <summary>
    /// Below 3000 MB the width does not matter. Otherwise the width limits are 1081 and 1441, one
    /// pixel above the usual 1080 and 1440, and passing a limit costs one preset: 6000 MB gives 2
    /// at 1081, 1 at 1082 and 0 at 1442.
    /// </summary>
    [Theory]
    [InlineData(2999, 540, 0)]
    [InlineData(2999, 3000, 0)]
    [InlineData(3500, 1080, 1)]
    [InlineData(3500, 1081, 1)]
    [InlineData(3500, 1082, 0)]
    [InlineData(6000, 720, 2)]
    [InlineData(6000, 1081, 2)]
    [InlineData(6000, 1082, 1)]
    [InlineData(6000, 1440, 1)]
    [InlineData(6000, 1441, 1)]
    [InlineData(6000, 1442, 0)]
    public void A_device_gets_the_preset_of_its_memory_and_its_width_in_pixels(int megabytes, int width, int preset) =>
        Assert.Equal(preset, GraphicsSettings.PresetFor(megabytes, width));

    /// <summary>
    /// Presets 0, 1 and 2 render at a half, three quarters and all of the pixels. Interface height
    /// keeps the screen's shape at 1080 wide, as in 2560 * 1080 / 1440 = 1920, and controls use the
    /// real size.
    /// </summary>
    [Theory]
    [InlineData(1, 1080, 2340, 810, 1755, 1080, 2340, 1080, 2340)]
    [InlineData(0, 540, 960, 270, 480, 1080, 1920, 540, 960)]
    [InlineData(2, 1440, 2560, 1440, 2560, 1080, 1920, 1440, 2560)]
    public void A_preset_renders_at_its_share_of_the_pixels_and_lays_the_interface_out_1080_wide(
        int preset,
        int width,
        int height,
        float renderWidth,
        float renderHeight,
        float interfaceWidth,
        float interfaceHeight,
        float controlsWidth,
        float controlsHeight
    ) =>
        Assert.Equal(
            (
                new Vector2(renderWidth, renderHeight),
                new Vector2(interfaceWidth, interfaceHeight),
                new Vector2(controlsWidth, controlsHeight)
            ),
            GraphicsSettings.ResolutionsFor(preset, width, height)
        );
}
