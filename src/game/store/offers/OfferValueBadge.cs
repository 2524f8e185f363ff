namespace Veltrana.Game.Store;

/// <summary>The rosette that says how many times its price a bundle is worth.</summary>
public sealed class OfferValueBadge : View
{
    Label valueText = null!;
    int value;

    public OfferValueBadge Set(OfferBundle bundle)
    {
        (value, Visible) = (bundle.Data.value, bundle.HasValueBadge);
        valueText.Text = Words();
        return this;
    }

    protected override Widget BuildView() =>
        Ui.Image(
                Sprites.Get("offers/rosette"),
                valueText = Kit.Label(null, TextSize.Small).Size(128, 110).Composed(Words)
            )
            .Size(180)
            .Rotated(10);

    string Words() =>
        $"<size=200%>x{value}</size>\n{LocalizationManager.GetString(LocalizationKeys.Value).ToUpperInvariant()}";
}
