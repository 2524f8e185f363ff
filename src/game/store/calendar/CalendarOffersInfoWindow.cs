namespace Veltrana.Game.Store;

/// <summary>Explains the calendar, and adds up what each of its packs holds.</summary>
public sealed class CalendarOffersInfoWindow(LoadedCalendarOfferAssets look) : View
{
    const float LargestFont = 30;

    readonly CalendarOffersInfoWindowPackPanel[] packPanels =
    [
        .. CalendarOffersManager.Packs.Select(pack => new CalendarOffersInfoWindowPackPanel(pack, look).Stretch()),
    ];
    Window window = null!;

    public void Show()
    {
        window.Open();
        SetItemsFontSize();
        SetItemsPosition();
    }

    protected override Widget BuildView() =>
        window = look.Window(
            LocalizationKeys.Info,
            Close,
            [
                look.Panel(Kit.Label(look.Entry.strInfo, 34)),
                .. packPanels,
                Kit.Button(ButtonTone.Confirm, LocalizationKeys.GotIt, Close).Named("GotIt"),
            ]
        );

    void Close() => window.Close();

    /// <summary>The widest line of all the packs sets both columns of every pack.</summary>
    void SetItemsPosition()
    {
        var widest = packPanels.Select(panel => panel.WidestLine()).DefaultIfEmpty().Max();
        foreach (var panel in packPanels)
            panel.SetItemsPosition(widest);
    }

    /// <summary>Every line takes the size that the longest one fits at.</summary>
    void SetItemsFontSize()
    {
        var lines = packPanels.SelectMany(panel => panel.Lines).ToList();
        lines.ForEach(line => line.FontSize = LargestFont);
        var size = lines.Select(line => line.FittedFontSize).Append(LargestFont).Min();
        lines.ForEach(line => line.FontSize = size);
    }
}
