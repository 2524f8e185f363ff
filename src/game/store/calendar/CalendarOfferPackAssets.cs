namespace Veltrana.Game.Store;

/// <summary>One pack's background, text keys and text colour.</summary>
public sealed record CalendarOfferPackAssets(
    int id,
    string asRefPackBg,
    string packName,
    string calendarName,
    string containsText,
    string colorText
)
{
    public Color TextColor => Color.Hex(colorText);
}
