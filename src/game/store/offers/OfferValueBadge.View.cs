namespace Veltrana.Game.Store;

public sealed partial class OfferValueBadge
{
    Label valueText = null!;

    protected override Widget BuildView() =>
        Ui.Image(
                Sprites.Get("offers/rosette"),
                valueText = Kit.Label(null, TextSize.Small).Size(128, 110).Composed(Words)
            )
            .Size(180)
            .Rotated(10);
}
