/*
 * Decides what stands under a tier's prizes: a lock notice, a medal notice or two entry buttons.
 * Foot makes that choice once, while the tab is being built. SetButtons then prices and enables
 * the buttons, and runs again when the VIP pass or a currency balance changes. A click leads to
 * the entry confirmation or to the offer of a VIP pass.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>One tier's prizes and holes, over its entry buttons or the reason why it cannot be entered.</summary>
public sealed partial class TournamentTabUIObject : Column
{
    readonly TournamentTier tournamentTier;
    /// <summary>
    /// Null while the foot shows a notice instead of buttons. Foot sets both buttons and plainEntry
    /// together, so testing the buttons covers plainEntry as well.
    /// </summary>
    UIButton? entryBtn,
        vipEntryBtn;
    Widget? plainEntry;

    /// <summary>
    /// Keeps prices and buttons current while the tab is open, for instance after the player buys
    /// currency or the pass from here.
    /// </summary>
    protected override void OnWake()
    {
        TournamentScreenManager.FollowVIPPass(SetButtons);
        PlayFabPlayerData.OnVirtualCurrencyUpdate.Add(SetButtons);
    }

    static Widget Notice(Widget picture, Label text) =>
        Kit.Stage(Ui.Row(Space.Large, picture, text.Max(width: 660)).At(Anchor.Center)).Fill();

    Widget Foot()
    {
        var tier = tournamentTier;
        // The lock is tested before the block, so a tier that is still locked shows the tour that
        // opens it. A player whose highest tour equals unlocksAt passes.
        if (PlayFabPlayerData.GetPlayerMaxTour() < tier.unlocksAt)
            return Notice(
                Kit.Icon("lock", 120),
                Kit.Headline(size: TextSize.Heading).Localized(LocalizationKeys.UnlocksAtTourXB, tier.unlocksAt)
            );
        if (
            TournamentRules.IsBlocked(
                PlayFabPlayerData.Tournament!.playerData,
                PlayFabGameData.tournamentData!.tourId,
                tier.id
            )
        )
            return Notice(
                Ui.Image(UIAssetsManager.I.GetMedalSprite(tier.ranks[0].medalId)).Size(170),
                Kit.Headline(LocalizationKeys.GoldMedalAchieved, TextSize.Title, TextStyles.Gold)
            );

        // The buttons stay blank here, as their prices and actions come from SetButtons.
        entryBtn = Kit.Button(ButtonTone.Confirm).Named("Enter");
        vipEntryBtn = Kit.Button(ButtonTone.Gold)
            .Named("EnterAsVip")
            .With(Kit.Icon("crown", 76).At(Anchor.TopRight, 14, 30).Rotated(-16));
        return Ui.Row(
                Space.Large,
                plainEntry = Captioned(LocalizationKeys.EntryFee, entryBtn),
                Captioned(LocalizationKeys.VipEntryFee, vipEntryBtn)
            )
            .At(Anchor.Center);

        static Widget Captioned(string key, UIButton button) =>
            Ui.Column(Space.Tiny, Kit.Strong(key).OneLine().Max(width: 340), button.Width(430));
    }

    /// <summary>
    /// Fits the currency signal. Both arguments are dropped because the balance is read afresh.
    /// </summary>
    void SetButtons(int amount, VirtualCurrency vc) => SetButtons();

    /// <summary>
    /// Safe to run at any time and repeatedly, since it derives everything from the current pass
    /// and balance.
    /// </summary>
    void SetButtons()
    {
        if (entryBtn is null || vipEntryBtn is null)
            return;
        // Without the pass both buttons show, and the VIP one sells the pass, so its use does not
        // depend on the balance. With the pass only the VIP button remains, and it enters the
        // tournament. The balance is checked against the fee of whichever button enters: 500 in
        // hand against a fee of 600 disables it, and exactly 600 is enough.
        var isVip = TournamentScreenManager.IsVip;
        plainEntry!.Visible = !isVip;
        entryBtn.Set(tournamentTier.entrieFee, VirtualCurrency.PC, OnEntryButtonClick);
        vipEntryBtn.Set(
            tournamentTier.vipEntrieFee,
            VirtualCurrency.PC,
            isVip ? OnEntryButtonClick : OnVIPPassButtonClick
        );
        (isVip ? vipEntryBtn : entryBtn).Enable(
            PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC) >= TournamentRules.EntryFee(tournamentTier, isVip)
        );
    }

    void OnEntryButtonClick() => TournamentScreenManager.ShowEntryConfirmationWindow(tournamentTier.id);

    static void OnVIPPassButtonClick() =>
        TournamentScreenManager.OfferVIPPass(Analytics.VIPPassPurchaseOrigin.TournamentEntry);
}
