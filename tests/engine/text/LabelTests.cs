/*
 * Checks what a label shows, how large it becomes and where its parts lie on the screen. Tags are
 * judged through ShownText and through widths compared with those of plain labels, so few results
 * depend on the typeface's exact measures. The layout tests put a label on the screen with Show
 * before they ask for wrapped sizes or positions.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public class LabelTests : UiTest
{
    /// <summary>
    /// A closing tag vanishes even when nothing opened it. An unknown name, a size that is no
    /// number and a sprite on a label without a Sheet stay as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>Win</b> <color=#FFBC1F>big", "Win big")]
    [InlineData("<font=\"Some Font\" material=\"Outline\"><size=120%>a</size></font><br>b", "a\nb")]
    [InlineData("<gradient=\"Gold\">a</color></material>", "a")]
    [InlineData("1 < 2 <nope> <size=big> <sprite=7> <", "1 < 2 <nope> <size=big> <sprite=7> <")]
    [InlineData("Größe ¿Qué? ação œuvre È −3 ×2", "Größe ¿Qué? ação œuvre È −3 ×2")]
    public void Known_tags_vanish_and_all_else_is_shown(string text, string shown) =>
        Assert.Equal(shown, Ui.Label(text).ShownText);

    [Fact]
    public void The_typeface_is_read_without_loading_the_library_that_carries_it()
    {
        Assert.True(Ui.Label("Par").Width > 0);
        // Anything that scans the loaded assemblies, as the room cluster does, would trip over that library's attributes.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly =>
            assembly.GetName().Name!.StartsWith("Avalonia")
        );
    }

    [Fact]
    public void Letters_are_kerned_and_sized_by_their_tags()
    {
        Assert.True(Ui.Label("AV").Width < Ui.Label("A").Width + Ui.Label("V").Width - 1);
        Assert.Equal(2 * Ui.Label("Par").Width, Ui.Label("<size=200%>Par").Width, 2);
        Assert.Equal(Ui.Label("Par", 50).Width, Ui.Label("<size=50>Par").Width, 2);
    }

    [Fact]
    public void A_label_wraps_while_it_may_grow_and_shrinks_when_it_may_not()
    {
        var label = Ui.Label("A long drive down the middle of the fairway", 40);
        var line = label.Size;
        // The column is 0.7 of the line's width, so the text needs two lines at its full size of
        // 40. Once wrapping is off it must shrink to fit: 0.7 x 40 = 28.
        Show(Ui.Column(0, label).Width(line.X * 0.7f));
        Assert.Equal((2 * line.Y, 40), (label.Height, label.FittedFontSize));

        label.Wrap = false;
        Assert.InRange(label.FittedFontSize, 27.5f, 28);
        (label.Wrap, label.Text) = (true, new string('W', 30));
        // Thirty letters without a space offer no place to wrap, so the label stays one line high
        // and shrinks even though Wrap is on.
        Assert.Equal(line.Y, label.Height);
        Assert.InRange(label.FittedFontSize, 10, 30);
    }

    [Fact]
    public void Characters_sprites_and_links_can_be_found_on_screen()
    {
        var label = Ui.Label("See <link=\"tos\">terms</link> <sprite=0>", 40).At(Anchor.TopRight);
        label.Sheet = [Sprites.Circle];
        Show(label);
        // Positions count shown characters and not tags: in "See terms", 5 is the first "e" of
        // "terms", inside the link, and 1 lies in "See", outside it.
        Assert.Equal("tos", label.LinkAt(Ui.WorldToScreen(label.CharacterPosition(5))));
        Assert.Null(label.LinkAt(Ui.WorldToScreen(label.CharacterPosition(1))));
        Assert.Equal(1080 - 22, Ui.WorldToScreen(label.CharacterPosition(label.CharacterCount - 1)).X, 1);
    }
}
