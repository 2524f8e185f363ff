using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>Sprite tags, number formats and plane geometry that the screens share.</summary>
public static class UIUtils
{
    public const string extraBoldFontName = "Objectivity-ExtraBold SDF";
    public const string extraBoldFontOutlineMaterialName = "Objectivity-ExtraBold Outline";

    public static string GetTMProCurrencyIcon(VirtualCurrency virtualCurrency, bool grayscale = false) =>
        virtualCurrency switch
        {
            VirtualCurrency.PC => SpriteTag(grayscale ? 4 : 0),
            VirtualCurrency.GM => SpriteTag(grayscale ? 5 : 1),
            _ => MissingIcon(),
        };

    public static string GetTMProTrophyIcon() => SpriteTag(2);

    /// <summary>A player's trophies as the player cards write them: the plain count, the icon right after it.</summary>
    public static string TrophyCount(int trophies) =>
        trophies.ToString(CultureInfo.InvariantCulture) + GetTMProTrophyIcon();

    public static string GetTMProCardsIcon() => SpriteTag(3);

    /// <summary>For a label with <see cref="SpriteSheets.Clock"/>.</summary>
    public static string GetTMProClockIcon() => SpriteTag(0);

    /// <summary>For a label with <see cref="SpriteSheets.Rarity"/>.</summary>
    public static string GetTMProCardIcon(CardRarity cardRarity) =>
        cardRarity is >= CardRarity.rare and <= CardRarity.legendary
            ? SpriteTag(cardRarity - CardRarity.rare)
            : MissingIcon();

    public static string PriceText(int amount, VirtualCurrency currency, bool grayscale = false) =>
        $"{amount.FormatNumber()} {GetTMProCurrencyIcon(currency, grayscale)}";

    /// <summary>A price in bare digits, as an emote's store card writes it.</summary>
    public static string PlainPriceText(int amount, VirtualCurrency currency) =>
        $"{amount.ToString(CultureInfo.InvariantCulture)} {GetTMProCurrencyIcon(currency)}";

    public static string GetNumberWithSign(int number) => Numbers.Signed(number);

    /// <summary>The three leading digits, cut and never rounded, in the language's short form.</summary>
    public static string FormatNumber(long num) => Numbers.Short(num);

    public static Vector3 RotatePointArroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Quaternion.Euler(angles) * (point - pivot);

    /// <summary>Where the line through the first two points meets that through the last two; zero for parallel lines.</summary>
    public static Vector2 FindIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var (first, second) = (p2 - p1, p4 - p3);
        var along = ((p1.X - p3.X) * second.Y + (p3.Y - p1.Y) * second.X) / (first.Y * second.X - first.X * second.Y);
        return float.IsFinite(along) ? p1 + first * along : Vector2.Zero;
    }

    /// <summary>The anchored position that would keep a widget where it is on screen inside another.</summary>
    public static Vector2 SwitchToRectTransform(Widget originalRT, Widget to) =>
        to.ScreenToLocal(Ui.WorldToScreen(originalRT.WorldPosition)) + (to.Pivot - originalRT.AnchorMax) * to.Size;

    static string SpriteTag(int index) => $"<sprite={index}>";

    static string MissingIcon()
    {
        Log.Error("Text icon not found");
        return " NULL ";
    }
}
