namespace Veltrana.Game.Menu;

/// <summary>Lists the inbox, the newest entry first.</summary>
sealed class RemoteMessagesWindow : View
{
    const float ShortestList = 420,
        TallestList = 1180;

    Window rtWindow = null!;
    ScrollView scroll = null!;
    Widget trContentHolder = null!,
        nothingNew = null!;
    bool liftedHeader;

    public void Show()
    {
        if (trContentHolder.Node.Children.Count == 0)
            Set();
        rtWindow.Open();
        scroll.Height(Math.Clamp(trContentHolder.Height, ShortestList, TallestList));
        if (liftedHeader = PlayFabPlayerData.PlayerGift is not null)
            MainScreenManager.I.PlaceCurrencyPanelOnTop(this, enableCurrencyBtns: false);
    }

    protected override Widget BuildView() =>
        rtWindow = Kit.Window(
            LocalizationKeys.News,
            Close,
            scroll = Ui.Scroll(trContentHolder = Ui.Column(Space.Medium)).Height(ShortestList),
            nothingNew = Ui.Column(Space.Medium, Kit.Icon("mail", 200), Kit.Body(LocalizationKeys.NoNews))
                .At(Anchor.Center)
                .Width(800)
        );

    void Set()
    {
        List<RemoteMessageUIObject> entries =
        [
            .. GameConfigurationManager.RemoteMessages.Select(message => new RemoteMessageUIObject(message)),
        ];
        if (PlayFabPlayerData.PlayerGift is { } gift)
            entries.Add(new(gift));
        trContentHolder.With(entries.OrderBy(entry => entry.epochDate).Reverse());
        nothingNew.Visible = entries.Count == 0;
    }

    void Close()
    {
        rtWindow.Close();
        if (Interlocked.Exchange(ref liftedHeader, false))
            MainScreenManager.I.PlaceCurrencyPanelToPrevParent();
    }
}
