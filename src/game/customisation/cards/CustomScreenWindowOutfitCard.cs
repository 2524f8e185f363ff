namespace Veltrana.Game.Customisation;

/// <summary>The tall card of the main view. It advertises one outfit, and leads to all of them.</summary>
public sealed partial class CustomScreenWindowOutfitCard : View
{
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
