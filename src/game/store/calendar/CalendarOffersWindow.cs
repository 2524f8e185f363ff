/*
 * Shows the packs on sale or the day cards of the owned pack, as Set decides from the offer's
 * purchasedOfferPack. OnWake calls Set for the first time, and PackPurchaseSuccess calls it again
 * to move from packs to days. During a purchase EnableButtons locks the buy, info and close
 * buttons together, and Close obeys the same lock by reading btnClose.
 */
namespace Veltrana.Game.Store;

/// <summary>The calendar's window: the packs while it is on sale, the day cards once one is owned.</summary>
public sealed partial class CalendarOffersWindow(LoadedCalendarOfferAssets look) : View
{
    /// <summary>
    /// With three in a row, seven day cards make rows of three, three and one.
    /// </summary>
    const int DaysInRow = 3;

    UIButton btnInfo = null!,
        btnClose = null!;
    /// <summary>
    /// Null until Header has run, and so for as long as the window lives if a pack was already
    /// owned when it woke.
    /// </summary>
    Labelled? tmpTimer;
    List<CalendarOfferPackUIObject> packUIObjList = [];
    List<CallendarOfferPackItemUIObject> itemUIObjList = [];

    public void Show() => window.Open();

    /// <summary>Does nothing during a purchase.</summary>
    public void Close()
    {
        if (btnClose.Interactable)
            window.Close();
    }

    public void PackPurchaseStarted() => EnableButtons(false);

    public void PackPurchaseFail() => EnableButtons(true);

    // The panels are only hidden: the one that was bought still has its items to present.
    public void PackPurchaseSuccess()
    {
        EnableButtons(true);
        goPackContent.Visible = false;
        // The offer must name the bought pack by now, or Set would take the other branch and build
        // the packs again.
        Set();
    }

    /// <summary>
    /// The call does not say which item was claimed, so each card sets its state anew.
    /// </summary>
    public void ItemClaimSuccess() => itemUIObjList.ForEach(card => card.SetState());

    protected override void OnWake()
    {
        // Made before Set, because Header places this button beside the countdown.
        btnInfo = OfferParts.InfoButton(CalendarOffersManager.I.ShowInfoWindow, "CalendarInfo");
        Set();
    }

    void Set()
    {
        if (CalendarOffersManager.Offer.purchasedOfferPack is { } owned)
            SetDays(owned);
        else
            SetPacks();
    }

    void SetPacks()
    {
        packUIObjList =
        [
            .. CalendarOffersManager.Packs.Select(pack => new CalendarOfferPackUIObject(pack, look).Stretch()),
        ];
        goPackContent.With([Header(), .. packUIObjList]).Visible = true;
        GameTimeManager.SecondsCall.Add(Timer);
        // Fills the countdown at once, so that it is not blank until the first tick.
        Timer(0);
    }

    Widget Header() =>
        Ui.Stack(
                OfferParts.Scenery(OfferParts.Backdrop(look.sprHeader)),
                Kit.Headline(look.Entry.strCalendarHeader, TextSize.Title, TextStyles.Gold)
                    .At(Anchor.Top, 0, -Space.Large)
                    .Size(760, 140),
                tmpTimer = Kit.Timer(TextSize.Label)
                    .Configure(timer => timer.Label.Color = look.HighlightedTextColor)
                    .At(Anchor.Bottom, 0, Space.Medium),
                btnInfo.At(Anchor.BottomRight, -Space.Small, Space.Small)
            )
            .Height(280)
            .Stretch();

    void SetDays(PurchasedCalendarOfferPack owned)
    {
        // A pack that the game data does not hold gives an empty list, and so no day cards.
        var items = PlayFabGameData.GetCalendarOfferPack(owned.calendarId, owned.packId)?.items ?? [];
        var pack = look.Pack(owned.packId);
        itemUIObjList = [.. items.Select(item => new CallendarOfferPackItemUIObject(item, look))];
        goClaimContent
            .With(
                Ui.Row(
                        Space.Small,
                        Ui.Image(look.sprCalendarIcon).Size(110),
                        Kit.Headline(pack.calendarName, TextSize.Title).Tint(pack.TextColor).OneLine()
                    )
                    .Align(Anchor.Center),
                Ui.Grid(DaysInRow, Space.Small, itemUIObjList)
            )
            .Visible = true;
    }

    void Timer(int seconds) => tmpTimer?.Text = OfferParts.Countdown(CalendarOffersManager.Offer.timeLeft);

    void EnableButtons(bool enable)
    {
        // The list is empty if the window woke with a pack owned; after a purchase it still holds
        // the hidden panels.
        packUIObjList.ForEach(pack => pack.EnablePurchaseBtn(enable));
        foreach (var button in (UIButton[])[btnInfo, btnClose, window.CloseButton])
            button.Enable(enable);
    }
}
