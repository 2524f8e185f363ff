using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Passes.PinRoadScreenManager;

namespace Veltrana.Game.Passes;

/// <summary>The end of the road, where a pass holder trades further pins for coins.</summary>
public sealed class PinExchange : View
{
    public const float BlockHeight = 680;

    readonly ProgressBar progressbarLayout = Kit.Bar(Palette.Legendary, 60);
    Widget claimLayout = null!,
        limitReachedLayout = null!,
        noPassLayout = null!,
        currencyImg = null!;
    Label limitText = null!,
        coinAmountText = null!;
    UIButton claimBtn = null!;

    static PinRoadClientData Terms => PlayFabGameData.pinRoad;

    public static bool CanClaim() => IsVip && Road.HasPinsToExchange && !Road.HasReachedExchangeLimit(Terms);

    public void SetPinExchange()
    {
        var limitReached = Road.HasReachedExchangeLimit(Terms);
        noPassLayout.Visible = !IsVip;
        limitReachedLayout.Visible = IsVip && limitReached;
        claimLayout.Visible = CanClaim();
        progressbarLayout.Visible = IsVip && !limitReached && !CanClaim();
        progressbarLayout.Set(Road.exchangePins, Terms.pinsInTier);
        coinAmountText.Text = $"{Terms.pinExchangePrize}";
        claimBtn.Enable(true);
        limitText.Visible = IsVip;
        limitText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.Limit).Capitalize()}: {Road.collectedCoins.FormatNumber()}/{Terms.pinExchangeLimit.FormatNumber()}";
    }

    protected override Widget BuildView() =>
        Ui.Layer(
            Kit.Panel(
                    Kit.Pennant(LocalizationKeys.PinExchange, Palette.Legendary, twoTails: true)
                        .Max(width: 860)
                        .At(Anchor.Top, 0, 50),
                    Ui.Column(
                        Space.Small,
                        Kit.Caption(LocalizationKeys.PinExchangeInfo),
                        BuildRate(),
                        progressbarLayout,
                        claimLayout = claimBtn =
                            Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim, ClaimPinExchangeReward)
                                .Width(340)
                                .Named("ClaimExchange"),
                        limitReachedLayout = Kit.Headline(LocalizationKeys.LimitReached, TextSize.Heading),
                        noPassLayout = Kit.Label(LocalizationKeys.ActivateVipPassToUnlockPinExchange, TextSize.Body),
                        limitText = Kit.Label()
                    )
                )
                .Pad(left: Space.Huge, top: 84, right: Space.Huge, bottom: Space.Large)
                .Width(940)
                .At(Anchor.Top, 0, -120)
        );

    Widget BuildRate() =>
        Ui.Row(
                Space.Medium,
                Kit.Icon("pin", 140),
                Kit.Headline(size: TextSize.Title).Says($"x{MatchSettlement.PinsInTier}"),
                Kit.Icon("arrow-right", 80),
                currencyImg = Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(VirtualCurrency.PC)).Size(170),
                coinAmountText = Kit.Headline(size: TextSize.Title, style: TextStyles.Gold)
            )
            .Align(Anchor.Center);

    void ClaimPinExchangeReward()
    {
        Log.Message("Claiming exchange reward");
        SetWaiting(true);
        PlayFabPlayerData.ClaimPinRoadExchangeReward(OnClaimSuccess, () => SetWaiting(false));
    }

    void OnClaimSuccess()
    {
        Log.Message("Exchange reward claimed");
        SetWaiting(false);
        Road.collectedCoins += Terms.pinExchangePrize;
        MainScreenManager.I.Receive(VirtualCurrency.PC, Terms.pinExchangePrize, currencyImg.WorldPosition);
        SetPinExchange();
        I.SetMainMenuButton();
    }

    void SetWaiting(bool waiting)
    {
        claimBtn.ShowLoadingAnimation(waiting);
        claimBtn.Enable(!waiting);
    }
}
