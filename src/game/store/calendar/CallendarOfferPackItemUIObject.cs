namespace Veltrana.Game.Store;

/// <summary>A day of the calendar: claimed, locked, waiting for its time, or there to be claimed.</summary>
public sealed class CallendarOfferPackItemUIObject(CalendarOfferPackItem item, LoadedCalendarOfferAssets look) : View
{
    const float FooterHeight = 84;

    readonly OfferGoods goods = OfferGoods.Of(item);
    Widget card = null!,
        imgFader = null!,
        goBottomPanel = null!,
        glow = null!;
    Image imgStatusIcon = null!;
    Label tmpCardNumberText = null!,
        tmpBottomText = null!;
    UIButton btnClaim = null!;

    static int SecondsUntilClaim => CalendarOffersManager.Offer.purchasedOfferPack?.secondsUntilClaim ?? 0;

    public void SetState()
    {
        var isNext = item.id == PlayFabPlayerData.GetNextAviableCalendarPackItemId();
        var isClaimable = isNext && SecondsUntilClaim <= 0;
        LockCard(!isNext);
        (goBottomPanel.Visible, imgStatusIcon.Visible, glow.Visible) = (!isClaimable, !isNext, isClaimable);
        btnClaim.Show(isClaimable);
        GameTimeManager.SecondsCall.Remove(Timer);
        if (!isNext)
            ShowStatus(PlayFabPlayerData.IsCalendarPackItemClaimed(item.id));
        else if (!isClaimable)
        {
            tmpBottomText.Text = OfferParts.Countdown(SecondsUntilClaim);
            GameTimeManager.SecondsCall.Add(Timer);
        }
    }

    protected override Widget BuildView() =>
        Ui.Stack(
                glow = Kit.Glow(560, look.HighlightedTextColor),
                card = Ui.Image(
                        goods.Tile,
                        Ui.Image(goods.Picture)
                            .Fill(
                                Space.Medium,
                                goods.Brand == GameGlobals.Brand.NULL ? Space.Medium : 56,
                                Space.Medium,
                                FooterHeight + (goods.IsBag ? 8 : 40)
                            ),
                        Ui.Image(UIAssetsManager.I.GetBrandLogo(goods.Brand, isBlack: true))
                            .Faded(0.6f)
                            .Size(96, 40)
                            .At(Anchor.Top, 0, -Space.Small),
                        goods.Amount(48).At(Anchor.Bottom, 0, FooterHeight + Space.Tiny).Hidden(goods.IsBag),
                        imgFader = Ui.Rounded(look.PanelColor.WithAlpha(0.6f), 22).Fill()
                    )
                    .Fill(),
                Ui.Image(
                        Skin.Badge(Palette.Danger),
                        tmpCardNumberText = Kit.Label(null, TextSize.Body).Says($"{item.id + 1}")
                    )
                    .Size(68)
                    .At(Anchor.TopLeft, -6, 6),
                goBottomPanel = Kit.Chip(
                        Ui.Row(
                                Space.Tiny,
                                imgStatusIcon = Ui.Image().Size(44),
                                tmpBottomText = Kit.Label(null, TextSize.Caption).OneLine().Max(width: 200)
                            )
                            .Align(Anchor.Center)
                    )
                    .Pad(Space.Tiny)
                    .At(Anchor.Bottom, 0, 14)
                    .FillX(14)
                    .Height(FooterHeight - 18),
                btnClaim = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim, Claim)
                    .Width(244)
                    .At(Anchor.Bottom, 0, 10)
                    .Named("ClaimDay")
            )
            .Size(272, 350);

    protected override void OnWake() => SetState();

    void ShowStatus(bool isClaimed)
    {
        imgStatusIcon.Sprite = isClaimed
            ? UIAssetsManager.I.GetRewardClaimedIcon()
            : UIAssetsManager.I.GetRewardLockedIcon();
        tmpBottomText.Localized(isClaimed ? LocalizationKeys.Claimed : LocalizationKeys.Locked);
    }

    void LockCard(bool value) =>
        (card.Alpha, imgFader.Visible, tmpCardNumberText.Alpha) = value ? (0.7f, true, 0.5f) : (1f, false, 1f);

    void Timer(int seconds) => SetState();

    void Claim()
    {
        btnClaim.Enable(false);
        RewardOpener.showCurrencyPanel |= goods.IsBag || goods.IsCurrency;
        RewardOpener.I.InitRewardOpening(true, true);
        if (goods.IsBag)
            PlayFabPlayerData.ClaimCalendarPackLootBoxItem(OnLootBoxClaimSuccess, OnClaimFail);
        else
            PlayFabPlayerData.ClaimCalendarPackItem(OnClaimSuccess, OnClaimFail);
    }

    void OnClaimSuccess() => OnLootBoxClaimSuccess(null);

    void OnLootBoxClaimSuccess(OpenedLootBoxData? lootboxData)
    {
        if (CalendarOffersManager.Offer.purchasedOfferPack is null)
            RewardOpener.I.RewardOpenerCloseStarted.Add(CalendarOffersManager.I.AllItemsClaimed);
        else
            CalendarOffersManager.I.PackItemClaimSuccess();
        goods.Present(lootboxData, saveLootbox: true);
    }

    void OnClaimFail()
    {
        btnClaim.Enable(true);
        RewardOpener.I.CloseWindow();
    }
}
