using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using Veltrana.Game.Passes;

namespace Veltrana.Game.Tests;

public sealed class TextRuleTests : UiTest
{
    /// <summary>
    /// Benefit lines in boxes 400 wide end at the size at which the longest shown one fits; the line of a hidden row has
    /// no say.
    /// </summary>
    [Fact]
    public void Texts_that_stand_together_take_the_smallest_size_that_any_of_them_fits_at()
    {
        Label Line(string text) => Kit.Body(null, 32).Says(text).OneLine().Size(400, 60);
        Label[] lines = [Line("Short"), Line("A line of middling length here"), Line("Tiny")];
        var hidden = Line("A line so long that it would shrink far more than the others do");
        var list = VIPPassArt.List([.. lines.Select(line => Ui.Row(0, line)), Ui.Row(0, hidden).Hidden()]);
        Show(list.Width(500).At(Anchor.Center));
        Play(0.1f);
        var longest = lines[1].FittedFontSize;
        Assert.InRange(longest, TextSize.Least, 39);

        VIPPassArt.FitBenefits(list);
        Play(0.1f);
        var size = lines[0].FontSize;
        Assert.Equal(longest, size, 0.1f);
        Assert.All(lines, line =>
            Assert.Equal((size, size, false), (line.FontSize, line.FittedFontSize, line.Overflows))
        );
        Assert.Equal(32, hidden.FontSize);
    }
}
