namespace Veltrana.Game.Store;

/// <summary>Congratulates the player on the calendar's last day.</summary>
public sealed partial class CalendarOffersFinishedWindow(LoadedCalendarOfferAssets look) : View
{
    public void Show() => window.Open();

    void Close() => window.Close();
}
