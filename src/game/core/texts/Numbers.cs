using System.Globalization;

namespace Veltrana.Game.Core;

/// <summary>
/// Writes numbers as the game's language writes them: its separators, its percent sign, its short forms and its dates.
/// The game runs without the machine's cultures, so every language's format is spelled out here, and a number reads
/// the same on every device.
/// </summary>
public static class Numbers
{
    /// <summary>Keeps a number and its unit on one line.</summary>
    const string Joiner = "\u00A0";

    sealed record Style(
        NumberFormatInfo Format,
        string PercentSign,
        string Thousands,
        string Millions,
        string Billions,
        string DollarPrice,
        string DateAndTime = "dd/MM/yyyy HH:mm"
    );

    static readonly Style English = new(Info(",", "."), "%", "K", "M", "B", "$0.00", "M/d/yyyy h:mm tt");

    static readonly Dictionary<Language, Style> Styles = new()
    {
        [Language.English] = English,
        [Language.German] = new(
            Info(".", ","),
            Joiner + "%",
            Joiner + "Tsd.",
            Joiner + "Mio.",
            Joiner + "Mrd.",
            "0.00" + Joiner + "$",
            "dd.MM.yyyy HH:mm"
        ),
        [Language.French] = new(
            Info(Joiner, ","),
            Joiner + "%",
            Joiner + "k",
            Joiner + "M",
            Joiner + "Md",
            "0.00" + Joiner + "$US"
        ),
        [Language.Spanish] = new(
            Info(".", ","),
            Joiner + "%",
            Joiner + "mil",
            Joiner + "M",
            Joiner + "mil\u00A0M",
            "0.00" + Joiner + "US$"
        ),
        [Language.Italian] = new(
            Info(".", ","),
            "%",
            Joiner + "Mila",
            Joiner + "Mln",
            Joiner + "Mrd",
            "0.00" + Joiner + "USD"
        ),
        [Language.Portuguese] = new(
            Info(".", ","),
            "%",
            Joiner + "mil",
            Joiner + "mi",
            Joiner + "bi",
            "US$" + Joiner + "0.00"
        ),
    };

    static Style Current => Styles.GetValueOrDefault(LocalizationManager.AppLanguage, English);

    /// <summary>The separators of the current language, for a format of one's own.</summary>
    public static NumberFormatInfo Format => Current.Format;

    /// <summary>A count in full, its thousands grouped: 12,450 or 12.450.</summary>
    public static string Whole(long number) => number.ToString("#,0", Format);

    /// <summary>A measure in a .NET number format such as "0.00" or "F1", with the language's decimal separator.</summary>
    public static string Decimal(double number, string format) => number.ToString(format, Format);

    /// <summary>A share given in percent, 12.5 for twelve and a half: 12.5% or 12,5 %.</summary>
    public static string Percent(double percent, string format = "0.##") =>
        Decimal(percent, format) + Current.PercentSign;

    /// <summary>A price in dollars as a store of the language's country writes it: $4.99, 4,99 $ or US$ 4,99.</summary>
    public static string Price(decimal dollars) => dollars.ToString(Current.DollarPrice, Format);

    /// <summary>A day and its time of day as the language writes them: 1/1/2027 6:54 PM, 01.01.2027 18:54.</summary>
    public static string DateAndTime(DateTime moment) => moment.ToString(Current.DateAndTime, DateFormat);

    /// <summary>A signed count: +3, -3, and 0 for zero.</summary>
    public static string Signed(long number) => number.ToString("+#;-#;0", Format);

    /// <summary>The three leading digits, cut and never rounded, with the language's word for thousands, millions or billions.</summary>
    public static string Short(long number)
    {
        var unit = 1L;
        while (number / unit >= 1000)
            unit *= 10;
        var cut = number / unit * unit;
        var style = Current;
        return cut switch
        {
            >= 1_000_000_000 => Decimal(cut / 1e9, "0.##") + style.Billions,
            >= 1_000_000 => Decimal(cut / 1e6, "0.##") + style.Millions,
            >= 1000 => Decimal(cut / 1e3, "0.##") + style.Thousands,
            _ => cut.ToString(Format),
        };
    }

    /// <summary>Only the marks of the morning and the afternoon are read from it; the patterns spell out the rest.</summary>
    static readonly DateTimeFormatInfo DateFormat = DateTimeFormatInfo.InvariantInfo;

    static NumberFormatInfo Info(string group, string point) =>
        NumberFormatInfo.ReadOnly(
            new NumberFormatInfo
            {
                NumberGroupSeparator = group,
                NumberDecimalSeparator = point,
                NegativeSign = "-",
            }
        );
}
