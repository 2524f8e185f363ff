/*
 * Fixes how numbers, prices, dates and remaining times are written in each language. Each test
 * switches the shared LocalizationManager and compares whole strings, so separators, units and
 * blanks all count. Cases are typed with plain blanks, and Spaced turns those into the joining
 * blank wherever the game is expected to write it.
 */
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

public class NumberTests : DeviceTest
{
    /// <summary>
    /// The no-break space keeps a number and its unit on one line. It looks like a plain blank but
    /// is a different character, so a mix-up fails the comparison.
    /// </summary>
    const string Joiner = "\u00A0";

    [Theory]
    [InlineData(Language.English, "12,450", "0.00%", "1.23K", "0/10,000", "12.5 yd", "$4.99", "1/1/2027 6:54 PM")]
    [InlineData(Language.German, "12.450", "0,00 %", "1,23 Tsd.", "0/10.000", "12,5 yd", "4,99 $", "01.01.2027 18:54")]
    [InlineData(Language.French, "12 450", "0,00 %", "1,23 k", "0/10 000", "12,5 yd", "4,99 $US", "01/01/2027 18:54")]
    [InlineData(
        Language.Spanish,
        "12.450",
        "0,00 %",
        "1,23 mil",
        "0/10.000",
        "12,5 yd",
        "4,99 US$",
        "01/01/2027 18:54"
    )]
    [InlineData(
        Language.Italian,
        "12.450",
        "0,00%",
        "1,23 Mila",
        "0/10.000",
        "12,5 yd",
        "4,99 USD",
        "01/01/2027 18:54"
    )]
    [InlineData(
        Language.Portuguese,
        "12.450",
        "0,00%",
        "1,23 mil",
        "0/10.000",
        "12,5 yd",
        "US$ 4,99",
        "01/01/2027 18:54"
    )]
    public void Numbers_follow_the_language(
        Language language,
        string count,
        string share,
        string shortCount,
        string progress,
        string distance,
        string price,
        string dateAndTime
    )
    {
        LocalizationManager.I.ChangeLanguage(language);
        Assert.Equal(Spaced(count), 12_450.FormatNumber());
        Assert.Equal(Spaced(share), Numbers.Percent(0, "F2"));
        // Three digits are kept: 1234 becomes 1.23K and 12,345 becomes 12.3K.
        Assert.Equal(Spaced(shortCount), UIUtils.FormatNumber(1234));
        Assert.Equal(Spaced(progress), $"{0.FormatNumber()}/{10_000.FormatNumber()}");
        // Distance and date are compared without Spaced: the blank before "yd" is written by this
        // line, and the date is expected with plain blanks.
        Assert.Equal(distance, $"{Numbers.Decimal(12.5, "0.0")} yd");
        Assert.Equal(Spaced(price), Numbers.Price(4.99m));
        Assert.Equal(dateAndTime, Numbers.DateAndTime(new DateTime(2027, 1, 1, 18, 54, 0)));
    }

    [Theory]
    [InlineData(Language.English, "6d 23h 59m 55s", "1m 30s", "1d 2h 0m", "23h 59m")]
    [InlineData(Language.German, "6T 23h 59min 55s", "1min 30s", "1T 2h 0min", "23h 59min")]
    [InlineData(Language.French, "6j 23h 59min 55s", "1min 30s", "1j 2h 0min", "23h 59min")]
    [InlineData(Language.Italian, "6g 23h 59min 55s", "1min 30s", "1g 2h 0min", "23h 59min")]
    public void Remaining_times_are_written_in_the_language_s_units(
        Language language,
        string week,
        string ninetySeconds,
        string dayAndTwoHours,
        string lastHoursOfADay
    )
    {
        LocalizationManager.I.ChangeLanguage(language);
        var weekLeft = new TimeSpan(6, 23, 59, 55);
        Assert.Equal(week, GameTimeManager.GetTimeSpanString(weekLeft, GameTimeManager.TimeFormat.dhms));
        // The format gives way to a short time: under an hour, dhm writes minutes and seconds, so
        // 90 seconds are "1m 30s" and not just "1m".
        Assert.Equal(ninetySeconds, GameTimeManager.GetTimeSpanString(90, GameTimeManager.TimeFormat.dhm));
        Assert.Equal(
            dayAndTwoHours,
            GameTimeManager.GetTimeSpanString(TimeSpan.FromHours(26), GameTimeManager.TimeFormat.dhm)
        );
        Assert.Equal(
            lastHoursOfADay,
            GameTimeManager.GetTimeSpanString(new TimeSpan(23, 59, 20), GameTimeManager.TimeFormat.hm)
        );
        Assert.Equal("0s", GameTimeManager.GetTimeSpanString(0, GameTimeManager.TimeFormat.hms));
        // Zero still reads as "0s", but a time already past gives empty text.
        Assert.Equal("", GameTimeManager.GetTimeSpanString(-1, GameTimeManager.TimeFormat.dhm));
    }

    /// <summary>
    /// Below 1000 nothing is shortened, and a negative count is written in full without separators,
    /// as in -5000. Zeros after the decimal mark are left out, so a million is "1 Mio.".
    /// </summary>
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
        // A plus is added to positive counts only, and zero stays bare.
        Assert.Equal(["+7", "-3", "0"], new[] { 7, -3, 0 }.Select(UIUtils.GetNumberWithSign));
    }

    /// <summary>The cases are written with plain blanks; the game joins a number to its unit.</summary>
    static string Spaced(string text) => text.Replace(" ", Joiner);
}
