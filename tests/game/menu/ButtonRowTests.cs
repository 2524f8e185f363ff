using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

/// <summary>
/// A window's row of two buttons, in every language: a longer text widens its button and the row still fits the
/// window. When the two texts cannot keep their size side by side, the shorter button gives up its least width first,
/// and only then do the texts shrink, alike and never below the least size of a button's text.
/// </summary>
public sealed class ButtonRowTests : UiTest, IDisposable
{
    const float Room = Space.WindowWidth - 2 * Space.Huge;

    [Theory]
    [InlineData(LocalizationKeys.Menu, LocalizationKeys.TryAgain)]
    [InlineData(LocalizationKeys.Cancel, LocalizationKeys.Submit)]
    [InlineData(LocalizationKeys.Cancel, LocalizationKeys.Unlink)]
    [InlineData(LocalizationKeys.Cancel, LocalizationKeys.Proceed)]
    [InlineData(LocalizationKeys.Cancel, LocalizationKeys.Buy)]
    public void A_longer_text_widens_its_button_and_the_row_still_fits_its_window(string first, string second)
    {
        var faults = Enum.GetValues<Language>().SelectMany(language => Misfits(language, first, second)).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    IEnumerable<string> Misfits(Language language, string first, string second)
    {
        LocalizationManager.I.ChangeLanguage(language);
        UIButton one,
            two;
        var row = Ui.Row(
            Space.Medium,
            one = Kit.Button(ButtonTone.Neutral, first),
            two = Kit.Button(ButtonTone.Action, second)
        );
        var window = Kit.Window(null, null, row);
        window.Visible = true;
        var canvas = Show(window);
        Play(Frame);
        var (shorter, longer) = Content(one) <= Content(two) ? (one, two) : (two, one);
        var said = $"{language} \"{Text(one).Text}\" and \"{Text(two).Text}\":";
        var bothFit = Content(one) + Content(two) + Space.Medium <= Room;
        var faults = new List<string>();
        if (row.ScreenRect.Width > Room + 0.5f || Text(one).Overflows || Text(two).Overflows)
            faults.Add($"{said} the row runs out of its window ({row.ScreenRect.Width:F0})");
        if (bothFit && Math.Min(Text(one).FittedFontSize, Text(two).FittedFontSize) < TextSize.Heading)
            faults.Add($"{said} a text shrank though both fit at their size");
        if (!bothFit && shorter.ScreenRect.Width > Content(shorter) + 0.5f)
            faults.Add($"{said} the shorter button kept {shorter.ScreenRect.Width:F0} of the longer one's room");
        if (Math.Min(Text(one).FittedFontSize, Text(two).FittedFontSize) < TextSize.Larger)
            faults.Add($"{said} a text shrank below a button's least size");
        canvas.Node.Destroy();
        return faults;
    }

    static Label Text(UIButton button) => button.Node.GetAllInChildren<Label>().First();

    /// <summary>The width of a button's text at its own size, with the button's padding.</summary>
    static float Content(UIButton button) => Text(button).PreferredSize.X + button.Padding.Total.X;

    void IDisposable.Dispose()
    {
        LocalizationManager.I.ChangeLanguage(Language.English);
        Dispose();
    }
}
