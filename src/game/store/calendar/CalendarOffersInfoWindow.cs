namespace Veltrana.Game.Store;

/// <summary>Explains the calendar, and adds up what each of its packs holds.</summary>
public sealed partial class CalendarOffersInfoWindow(LoadedCalendarOfferAssets look) : View
{
    const float LargestFont = TextSize.Caption;

    readonly CalendarOffersInfoWindowPackPanel[] packPanels =
    [
        .. CalendarOffersManager.Packs.Select(pack => new CalendarOffersInfoWindowPackPanel(pack, look).Stretch()),
    ];

    public void Show()
    {
        window.Open();
        SetItemsFontSize();
        SetItemsPosition();
    }

    void Close() => window.Close();

    /// <summary>The widest line of all the packs sets both columns of every pack.</summary>
    void SetItemsPosition()
    {
        var widest = packPanels.Select(panel => panel.WidestLine()).DefaultIfEmpty().Max();
        foreach (var panel in packPanels)
            panel.SetItemsPosition(widest);
    }

    /// <summary>Every line takes the size that the longest one fits at.</summary>
    void SetItemsFontSize() => Kit.OneSize(LargestFont, packPanels.SelectMany(panel => panel.Lines));
}
