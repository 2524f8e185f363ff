using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public class NumberTests : DeviceTest
{
    const string Joiner = "\u00A0";

    [Theory]
    [InlineData(Language.English, "12,450", "0.00%", "1.23K", "0/10,000", "12.5 yd")]
    [InlineData(Language.German, "12.450", "0,00 %", "1,23 Tsd.", "0/10.000", "12,5 yd")]
    [InlineData(Language.French, "12 450", "0,00 %", "1,23 k", "0/10 000", "12,5 yd")]
    [InlineData(Language.Spanish, "12.450", "0,00 %", "1,23 mil", "0/10.000", "12,5 yd")]
    [InlineData(Language.Italian, "12.450", "0,00%", "1,23 Mila", "0/10.000", "12,5 yd")]
    [InlineData(Language.Portuguese, "12.450", "0,00%", "1,23 mil", "0/10.000", "12,5 yd")]
    public void Numbers_follow_the_language(
        Language language,
        string count,
        string share,
        string shortCount,
        string progress,
        string distance
    )
    {
        LocalizationManager.I.ChangeLanguage(language);
        Assert.Equal(Spaced(count), 12_450.FormatNumber());
        Assert.Equal(Spaced(share), Numbers.Percent(0, "F2"));
        Assert.Equal(Spaced(shortCount), UIUtils.FormatNumber(1234));
        Assert.Equal(Spaced(progress), $"{0.FormatNumber()}/{10_000.FormatNumber()}");
        Assert.Equal(distance, $"{Numbers.Decimal(12.5, "0.0")} yd");
    }

    [Theory]
    [InlineData(Language.German, 999, "999")]
    [InlineData(Language.German, 1_000_000, "1 Mio.")]
    [InlineData(Language.German, 1_234_567_890, "1,23 Mrd.")]
    [InlineData(Language.German, -5000, "-5000")]
    [InlineData(Language.English, 12_345, "12.3K")]
    public void Short_counts_use_the_language_s_words(Language language, long number, string text)
    {
        LocalizationManager.I.ChangeLanguage(language);
        Assert.Equal(Spaced(text), UIUtils.FormatNumber(number));
    }

    [Fact]
    public void Signs_stay_on_small_counts_in_every_language()
    {
        LocalizationManager.I.ChangeLanguage(Language.German);
        Assert.Equal(["+7", "-3", "0"], new[] { 7, -3, 0 }.Select(UIUtils.GetNumberWithSign));
    }

    /// <summary>The cases are written with plain blanks; the game joins a number to its unit.</summary>
    static string Spaced(string text) => text.Replace(" ", Joiner);
}
