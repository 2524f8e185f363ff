using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

// Moves on the store page.
public sealed partial class Player
{
    /// <summary>Stays away for so long that the game restarts, and leaves its pop-ups open.</summary>
    public void ComeBackToMenu(TimeSpan after)
    {
        Restart(after);
        WaitForMenu();
        Wait(1);
    }

    /// <summary>Skips days of the owned calendar, and makes the next menu fetch it anew.</summary>
    public void LeaveCalendarDays(int days)
    {
        OnServer(c => c.WithCalendarDaysLeft(days));
        PlayFabPlayerData.CalendarOffer = null;
    }

    public void OpenStore()
    {
        ArriveInMenu();
        OpenPage(NavigationPanel.StorePage);
    }

    /// <summary>The first item that one of the rotating sections offers today.</summary>
    public string OnSale(string storeId) =>
        PlayFabPlayerData.StoreList.Single(store => store.userStore.storeID == storeId).userStore.storeItems[0].itemID;

    public void TapInStore(string card)
    {
        Wait(0.5);
        ScrollToMiddle(card);
        Tap(card);
    }

    /// <summary>
    /// Brings a card of the page that a short screen shows only in part, at its edge under the navigation, to the middle
    /// of the screen in one drag. A card shown whole enough is left where it is: a drag as short as a tap would press
    /// whatever lies under it.
    /// </summary>
    public void ScrollToMiddle(string card)
    {
        ScrollTo(card);
        var shown = UiSystem.ListVisible().First(shown => shown.Widget.Node.Name == card);
        if (shown.ScreenRect.Height >= shown.Widget.ScreenRect.Height / 2)
            return;
        var way = new Vector2(0, Screen.Height / 2 - shown.Widget.ScreenRect.Center.Y);
        Drag(Screen.Size / 2 - way / 2, Screen.Size / 2 + way / 2, seconds: 0.5);
    }

    /// <summary>Presses a priced button that is disabled, which <see cref="Tap(string, double)"/> would wait for.</summary>
    public void TapUnaffordable(string name)
    {
        Wait(1);
        TapAt(UiSystem.ListVisible().Last(shown => shown.Widget.Node.Name == name).Widget.ScreenRect.Center);
    }
}
