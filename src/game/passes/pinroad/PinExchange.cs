/*
 * Trades a pass holder's pins for coins up to a limit. SetPinExchange draws the whole state from
 * Road and Terms, and a tap on the claim button runs ClaimPinExchangeReward, which locks the
 * button and sends the request. Success adds the prize to Road, draws the state again and updates
 * the main page's button; failure only unlocks the button for another try.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Passes.PinRoadScreenManager;

namespace Veltrana.Game.Passes;

/// <summary>The end of the road, where a pass holder trades further pins for coins.</summary>
public sealed partial class PinExchange : View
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

    /// <summary>
    /// Exactly one of the four layouts shows. Without the pass it is noPassLayout; with it,
    /// limitReachedLayout at the limit, claimLayout when there are pins to exchange, and otherwise
    /// the progress bar.
    /// </summary>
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
        limitText.Composed(() =>
            $"{LocalizationManager.GetString(LocalizationKeys.Limit).Capitalize()}: {Road.collectedCoins.FormatNumber()}/{Terms.pinExchangeLimit.FormatNumber()}"
        );
    }

    /// <summary>
    /// The coin amount gets no text here, as SetPinExchange writes it from Terms.
    /// </summary>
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
        // Blocks a second tap while the request is under way.
        SetWaiting(true);
        PlayFabPlayerData.ClaimPinRoadExchangeReward(OnClaimSuccess, () => SetWaiting(false));
    }

    void OnClaimSuccess()
    {
        Log.Message("Exchange reward claimed");
        SetWaiting(false);
        // Added before SetPinExchange, which prints this count: with a prize of 100, 300 becomes
        // 400.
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
