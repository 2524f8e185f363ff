/*
 * Builds the card with its background as the root. Set later swaps that background by rarity, and
 * SetBrandLogo sizes the logo, which gets no size here.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class DailyCollectionUICard
{
    Image imgBg = null!;

    protected override Widget BuildView() =>
        imgBg = Ui.Image(
                Skin.Tile(CardRarity.common),
                imgItemIcon.At(Anchor.Center),
                imgBrandLogo.At(Anchor.Top, 0, -Space.Small),
                tmpAmountText.At(Anchor.Bottom, 0, Space.Small)
            )
            .Size(Space.CardWidth, Space.CardHeight);
}
