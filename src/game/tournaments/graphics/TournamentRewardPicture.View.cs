/*
 * Puts the amount over the foot of the picture, with measures taken as shares of the size: at 100,
 * the text is about 27 high and hangs 4 below the edge.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

partial class TournamentRewardPicture
{
    public TournamentRewardPicture(CatalogItem item, int amount, float size)
    {
        var amountText =
            item.Kind == ItemClass.VIRTUAL_CURRENCY
                ? Kit.Label()
                    .Says(UIUtils.FormatNumber(amount))
                    .Tint(Palette.TextOf(Enum.Parse<VirtualCurrency>(item.ItemId)))
                : Kit.Label().Says($"x{amount}");
        this.With(
                Picture(item, amount, size).At(Anchor.Center, 0, size * 0.05f),
                amountText.FontSize(TextSize.Nearest(size * 0.27f)).OneLine().At(Anchor.Bottom, 0, -size * 0.04f)
            )
            .Size(size);
    }
}
