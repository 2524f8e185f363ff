namespace Veltrana.Game.Customisation;

/// <summary>The tall card of the main view. It advertises one outfit, and leads to all of them.</summary>
public sealed class CustomScreenWindowOutfitCard : View
{
    ClothingFrame button = null!;
    Labelled textTop = null!,
        textBottom = null!;
    NotificationUIObject notificationUIObj = null!;

    /// <summary>The offer whose time is shown.</summary>
    CustomItemSpecialOfferClient? offer;

    public void Set()
    {
        SetNotifications();
        var bundle = CustomScreenManager.I.GetMainWindowOutfitBundle(PlayFabPlayerData.GetActiveCustomItemsSetSex());
        if (bundle is null)
            button.Show(GameGlobals.CardRarity.common, null);
        else
            button.Show(bundle);
        button.Interactable = bundle is not null;
        textTop.Visible = bundle is not { isOwned: true };
        textBottom.Label.Localized(
            bundle is { isOwned: true } ? LocalizationKeys.QuickChange : LocalizationKeys.ComingSoon
        );
        offer = bundle is { isOwned: false } ? bundle.specialOffer : null;
        // The list of outfits drops an offer that has run out, also when this card shows another.
        PlayFabDataTimerManager.StartCustomSOTimer();
        Timer(0);
    }

    public void SetNotifications() => notificationUIObj.ShowCount(CustomScreenManager.I.NewOutfitNoticiationsCount());

    protected override Widget BuildView() =>
        button = new ClothingFrame(
            textTop = Kit.Tag(LocalizationKeys.NewOutfit, Palette.Action).At(Anchor.Bottom, 0, 98).Max(width: 250),
            textBottom = ClothingFrame.Strip(height: 82, fontSize: 28),
            notificationUIObj = Kit.Badge()
        )
            .Size(284, CustomScreenWindow.CardsHeight)
            .Named("Outfits")
            .Configure(card => card.Picture.Fill(0, Space.Large, 0, 84))
            .Configure(card => card.SetAndEnable(() => CustomScreenManager.I.window.SetOutfitsWindow()));

    protected override void OnWake() => GameTimeManager.SecondsCall.Add(Timer);

    void Timer(int seconds)
    {
        if (offer is null)
            return;
        if (offer.remainingTime <= 0)
            Set();
        else
            textBottom.Text =
                $"{LocalizationManager.GetString(LocalizationKeys.TimeLeft)}\n{GameTimeManager.GetTimeSpanString(offer.remainingTime, GameTimeManager.TimeFormat.dhm)}";
    }
}
