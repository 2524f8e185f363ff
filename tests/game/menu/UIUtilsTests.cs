/*
 * Checks that FormatNumber drops surplus digits when it shortens, so that 9999 gives 9.99K, and
 * leaves -5000 unshortened.
 */
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public class UIUtilsTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(9999, "9.99K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_234_567_890, "1.23B")]
    [InlineData(-5000, "-5000")]
    public void Short_numbers_are_cut_and_never_rounded(long number, string text) =>
        Assert.Equal(text, UIUtils.FormatNumber(number));
}
