/*
 * Lays a tilted rosette behind a label whose text comes from Words, which sizes the number
 * relative to Letters.
 */
namespace Veltrana.Game.Store;

public sealed partial class OfferValueBadge
{
    const float Letters = TextSize.Small;
    Label valueText = null!;

    protected override Widget BuildView() =>
        Ui.Image(Sprites.Get("offers/rosette"), valueText = Kit.Label(null, Letters).Size(128, 110).Composed(Words))
            .Size(180)
            .Rotated(10);
}
