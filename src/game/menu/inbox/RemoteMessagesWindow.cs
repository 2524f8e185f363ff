/*
 * Fills the list when it opens with no entries and otherwise keeps the entries it has. Show lifts
 * the currency panel if a gift waits, and Close puts it back.
 */
namespace Veltrana.Game.Menu;

/// <summary>Lists the inbox, the newest entry first.</summary>
sealed partial class RemoteMessagesWindow : View
{
    const float ShortestList = 420,
        TallestList = 1180;

    bool liftedHeader;

    public void Show()
    {
        if (trContentHolder.Node.Children.Count == 0)
            Set();
        rtWindow.Open();
        // A list 300 high still gets 420, and one of 2000 gets 1180 and scrolls.
        scroll.Height(Math.Clamp(trContentHolder.Height, ShortestList, TallestList));
        if (liftedHeader = PlayFabPlayerData.PlayerGift is not null)
            MainScreenManager.I.PlaceCurrencyPanelOnTop(this, enableCurrencyBtns: false);
    }

    void Set()
    {
        List<RemoteMessageUIObject> entries =
        [
            .. GameConfigurationManager.RemoteMessages.Select(message => new RemoteMessageUIObject(message)),
        ];
        if (PlayFabPlayerData.PlayerGift is { } gift)
            entries.Add(new(gift));
        // At equal dates the gift, added last, comes first.
        trContentHolder.With(entries.OrderBy(entry => entry.epochDate).Reverse());
        nothingNew.Visible = entries.Count == 0;
    }

    void Close()
    {
        rtWindow.Close();
        // Reads and clears the flag in one go, so a second Close leaves the panel alone.
        if (Interlocked.Exchange(ref liftedHeader, false))
            MainScreenManager.I.PlaceCurrencyPanelToPrevParent();
    }
}
