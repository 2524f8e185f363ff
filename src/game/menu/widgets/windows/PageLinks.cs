namespace Veltrana.Game.Menu;

/// <summary>Opens one of our pages in the browser, or, where there is none, shows its address to go to by hand.</summary>
public static class PageLinks
{
    public static void Open(string link)
    {
        if (Device.OpenLink(link))
            return;
        MessageWindow.I.Show(
            LocalizationManager.GetString(LocalizationKeys.Error).Capitalize(),
            LocalizationManager.Format(LocalizationKeys.NoBrowserOpensX, Device.AddressOf(link)?.AbsoluteUri ?? link),
            LocalizationManager.GetString(LocalizationKeys.GotIt).Capitalize()
        );
    }
}
