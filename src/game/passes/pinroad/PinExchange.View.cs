/*
 * Lays out the exchange's panel as a column: the rate, then the progress bar, claim button, limit
 * notice and pass notice, then the limit's count. The four in the middle take turns, as
 * SetPinExchange shows one of them at a time.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Passes.PinRoadScreenManager;

namespace Veltrana.Game.Passes;

public sealed partial class PinExchange
{
    /// <summary>
    /// claimLayout and claimBtn are one widget, so hiding the first hides the button. The panel
    /// starts 120 below the block's top, which leaves room for the pennant that rises 50 above it.
    /// </summary>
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
}
