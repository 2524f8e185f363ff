/*
 * Builds the slot bag's window and, while nesting the widgets, stores in fields those that must
 * change later. Only the close handler is wired here; SetBottomPanel gives the buttons their
 * prices, durations and handlers and picks which of them show. The fields hold null until
 * BuildView has run.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class SlotLootBoxInfoWindow
{
    LootBoxPropertyUIObject lbPropertyUIObj = null!;
    Label unlockingTakesText = null!,
        lootBoxIsOpeningText = null!,
        startCaption = null!,
        openNowCaption = null!;
    /// <summary>
    /// Each offer wraps a button with its caption, so hiding adOffer takes both away at once. The
    /// start button and its caption sit straight in the outer column and have to be hidden one by
    /// one.
    /// </summary>
    Widget openNowOffer = null!,
        adOffer = null!;
    UIButton adBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            null,
            Close,
            lbPropertyUIObj = new LootBoxPropertyUIObject(),
            unlockingTakesText = Kit.Strong(null, TextSize.Body).OneLine(),
            lootBoxIsOpeningText = Kit.Body(LocalizationKeys.AnotherUnlockIsStillInProgress),
            Ui.Column(
                Space.Tiny,
                startCaption = Kit.Strong(LocalizationKeys.StartUnlock),
                startUnlockBtn = Kit.Button(ButtonTone.Action).Width(520).Named("StartUnlock").Configure(KeepsCase),
                Ui.Row(
                        Space.Medium,
                        adOffer = Ui.Column(
                            Space.Tiny,
                            Kit.Strong(LocalizationKeys.AdLootboxMenu),
                            adBtn = Kit.Button(ButtonTone.Secondary)
                                .Width(430)
                                .Pad(116, 8, 32, 18)
                                .With(Kit.Icon("ad", 72).At(Anchor.Left, 34, 6))
                                .Named("WatchAdvert")
                        ),
                        openNowOffer = Ui.Column(
                            Space.Tiny,
                            openNowCaption = Kit.Strong(LocalizationKeys.OpenNow),
                            openNowBtn = Kit.Button(ButtonTone.Confirm).Width(390).Named("OpenNow")
                        )
                    )
                    .Align(Anchor.Center)
            )
        );
}
