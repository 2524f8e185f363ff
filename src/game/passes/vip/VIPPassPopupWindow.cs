/*
 * Runs a single window with four faces, from sale to renewal reward. One of the SetPopup methods
 * or SetRenewRewardPopup dresses it through Wear, then Show opens it and starts the second tick
 * that keeps the time line current. Buy leads through OnStoreAnswer to OnPurchaseSuccess, which
 * reports the purchase to PlayFab; OnPlayFabUpdateSuccess then closes the window or turns it into
 * the reward face. SetBusy locks the buy and close buttons meanwhile, and Close obeys that lock.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>Sells the pass, reminds its holder of the tournament, and hands out the reward for renewing.</summary>
public sealed partial class VIPPassPopupWindow : View
{
    const string Highlight = nameof(TextStyles.Gold);

    Face face;
    /// <summary>
    /// True while the offer shown is the renewal one; Wear clears it, so only SetOffer can raise
    /// it.
    /// </summary>
    bool offersRenewal;

    /// <summary>The store has been paid but the pass is not yet granted, so another press must not charge again.</summary>
    bool isPaid;

    enum Face
    {
        Offer,
        TournamentOffer,
        TournamentReminder,
        RenewalReward,
    }

    public bool IsActive => window.IsOpen;

    static VIPPass Pass => PlayFabPlayerData.VIPPass;
    /// <summary>
    /// At zero seconds left the renewal is over, even with the flag still set.
    /// </summary>
    static bool CanRenew => Pass is { canRenew: true, renewTimeLeft: > 0 };
    static SeasonReward? RenewalReward =>
        SeasonReward.Find(PlayFabGameData.season.renewRewardId, PlayFabGameData.season.renewRewardAmount);

    /// <summary>
    /// Empty when Find gives no reward for the season's renewal id.
    /// </summary>
    static string RenewalRewardLine =>
        RenewalReward is { } reward
            ? $"<material=\"{Highlight}\">{reward.Quantity}x {GameGlobals.GetItemClassWithRarityString(reward.Kind, reward.Rarity).ToTitleCase()}</material>"
            : "";

    /// <summary>Opens at once when asked for; offered by itself, it waits its turn behind any open window.</summary>
    public void Show(bool byItself = false)
    {
        // Close does nothing while this button is off, so a lock left by SetBusy must go first.
        window.CloseButton.Enable(true);
        if (byItself)
            window.OpenByItself();
        else
            window.Open();
        // Labels count only while active, hence the fit after opening.
        FitTexts();
        // Showing the window twice must not make it tick twice.
        GameTimeManager.SecondsCall.AddUnique(OnSecond);
    }

    /// <summary>
    /// Refused during a purchase, also when called by the season signals, so the store's answer
    /// still finds the window open.
    /// </summary>
    public void Close()
    {
        if (!window.CloseButton.Interactable)
            return;
        GameTimeManager.SecondsCall.Remove(OnSecond);
        window.Close();
    }

    /// <summary>For a holder who has not entered the running tournament.</summary>
    public void SetPopup_A()
    {
        Wear(Face.TournamentReminder);
        topPanelText.Localized(LocalizationKeys.GetXOffTournamentEntry);
        FitTexts();
    }

    /// <summary>The offer while a tournament runs.</summary>
    public void SetPopup_B() => SetOffer(Face.TournamentOffer);

    /// <summary>The plain offer.</summary>
    public void SetPopup_C() => SetOffer(Face.Offer);

    public void SetRenewRewardPopup()
    {
        Wear(Face.RenewalReward);
        topPanelText.Localized(LocalizationKeys.VipPassRenewalReward, Highlight);
        imgRenewReward.Show(RenewalReward, asPack: true).Forget();
        tmpRenewReward.Text = RenewalRewardLine;
        vipPassPurchasedText.Text = LocalizationManager.GetString(LocalizationKeys.VipRenewalBonusText);
        purchaseBtn.Set(LocalizationManager.GetString(LocalizationKeys.Claim).Capitalize(), ClaimRenewReward);
        ShowTimeLeft();
    }

    protected override void OnWake()
    {
        LocalizationManager.OnLanguageChange.Add(FitTexts);
        VIPPassManager.OnVIPPassExpired.Add(Close);
        VIPPassManager.OnSeasonReaload.Add(Close);
    }

    void FitTexts() => VIPPassArt.FitBenefits(vipPassBonusTexts);

    static void ShowInfo() => VIPPassManager.I.ShowInfo();

    void ShowTournament()
    {
        Close();
        TournamentScreenManager.I.ShowScreen();
    }

    /// <summary>
    /// Sets the visibility of each part for the new face, so nothing of the former one stays on.
    /// TournamentOffer, for one, shows the pass with the logo, the benefits with the tournament
    /// row, and the buy button, but neither the lone pass nor the reminder's list.
    /// </summary>
    void Wear(Face newFace)
    {
        (face, offersRenewal) = (newFace, false);
        var isReminder = face == Face.TournamentReminder;
        goVIPPanel.Visible = face == Face.Offer;
        goTournamentPanel.Visible = isReminder || face == Face.TournamentOffer;
        goRenewRewardPanel.Visible = face == Face.RenewalReward;
        imgTournamentLogo.Sprite = TournamentAssetsManager.I.SpriteLogo;
        vipPassBonusTexts.Visible = face is Face.Offer or Face.TournamentOffer;
        tournamentBonusRow.Visible = face == Face.TournamentOffer;
        tournamentBonusTexts.Visible = tournamentBtn.Visible = isReminder;
        vipPassPurchasedText.Visible = purchaseBtn.Visible = seasonEndsText.Visible = !isReminder;
        infoBtn.Visible = face != Face.RenewalReward;
    }

    void SetOffer(Face offer)
    {
        Wear(offer);
        // Must follow Wear, which has just reset it.
        offersRenewal = CanRenew;
        // Renewal wins over the face: both offers then share one heading.
        topPanelText.Localized(
            offersRenewal ? LocalizationKeys.VipPassRenewal
                : offer == Face.Offer ? LocalizationKeys.NewSeasonIsHere
                : LocalizationKeys.GetXOffTournamentEntry,
            Highlight
        );
        vipPassPurchasedText.Text = offersRenewal
            ? $"{LocalizationManager.Format(LocalizationKeys.VipRenewalMainText, Highlight)}\n{RenewalRewardLine}"
            : LocalizationManager.Format(LocalizationKeys.GetXVipPassNow, Highlight);
        purchaseBtn.Set(Online.Store.PriceText(VIP_PASS_PRODUCT_ID), Buy);
        ShowTimeLeft();
        FitTexts();
    }

    void OnSecond(int seconds)
    {
        // When the renewal runs out on screen, the same face is dressed again as a normal offer.
        // During a purchase this waits, since SetOffer would rewrite the buy button; the first
        // tick after it catches up.
        if (offersRenewal && !CanRenew && window.CloseButton.Interactable)
            SetOffer(face);
        else
            ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        var (key, left) = offersRenewal
            ? (LocalizationKeys.VipRenewalEndsIn, Pass.renewTimeLeft)
            : (LocalizationKeys.SeasonEndsInX, Pass.timeLeft);
        seasonEndsText.Text =
            left > 0
                ? LocalizationManager.Format(
                    key,
                    GameTimeManager.GetTimeSpanString(left, GameTimeManager.TimeFormat.dhms)
                )
                : "";
        // The season's own time decides here, even if the line counts the renewal; it also stops
        // the claim button.
        if (Pass.timeLeft <= 0)
            purchaseBtn.Enable(false);
    }

    void Buy()
    {
        SetBusy(true);
        // A paid purchase whose grant failed comes back here and retries only the grant.
        if (isPaid)
            OnPurchaseSuccess();
        else
            Online.Store.Buy(
                VIP_PASS_PRODUCT_ID,
                LocalizationManager.GetString(LocalizationKeys.VipPass),
                OnStoreAnswer
            );
    }

    void OnStoreAnswer(PurchaseOutcome outcome)
    {
        if (IsDestroyed)
            return;
        isPaid = outcome == PurchaseOutcome.Bought;
        if (isPaid)
            OnPurchaseSuccess();
        else
            SetBusy(false);
    }

    void OnPurchaseSuccess() => PlayFabPlayerData.OnVIPPassPurchased(OnPlayFabUpdateSuccess, () => SetBusy(false));

    void OnPlayFabUpdateSuccess()
    {
        isPaid = false;
        VIPPassManager.VIPPassPurchased();
        // Must precede Close, which is refused while busy.
        SetBusy(false);
        // With a renewal reward waiting, the open window changes to the reward face instead of
        // closing.
        if (!Pass.canClaimRenewReward)
        {
            Close();
            return;
        }
        PlayFabDataTimerManager.StopRenewTimer();
        SetRenewRewardPopup();
    }

    void SetBusy(bool busy)
    {
        purchaseBtn.Enable(!busy);
        purchaseBtn.ShowLoadingAnimation(busy);
        window.CloseButton.Enable(!busy);
    }

    /// <summary>
    /// The reward screen is prepared before the claim is answered: success puts the card on it,
    /// failure closes it and frees the button for another try.
    /// </summary>
    void ClaimRenewReward()
    {
        RewardOpener.showCurrencyPanel = false;
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
        purchaseBtn.Enable(false);
        PlayFabPlayerData.ClaimVIPPassRenewalReward(OnRenewalRewardClaimSuccess, OnRenewalRewardClaimFail);
    }

    void OnRenewalRewardClaimSuccess()
    {
        var season = PlayFabGameData.season;
        RewardOpener.I.ShowItemCard(season.renewRewardId, season.renewRewardAmount, show: true);
        InventoryScreenManager.I.UpdateCardQuantity(season.renewRewardId, season.renewRewardAmount);
        Close();
    }

    void OnRenewalRewardClaimFail()
    {
        purchaseBtn.Enable(true);
        RewardOpener.I.CloseWindow();
    }
}
