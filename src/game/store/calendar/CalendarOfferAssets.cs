namespace Veltrana.Game.Store;

/// <summary>One calendar's colours, the drawings beside the table, and the keys of its texts.</summary>
public sealed record CalendarOfferAssets(
    int id,
    string colorPanelBg,
    string colorHighlightedText,
    string asRefWindowBg,
    string asRefHeaderImg,
    string asRefCalendarIcon,
    string asRefEmptyCalendarIcon,
    string strCalendarLogo,
    string strCalendarHeader,
    string strInfo,
    string strCongratulation,
    CalendarOfferPackAssets[] packAssets
);
