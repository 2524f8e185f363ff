namespace Veltrana.Game.Store;

/// <summary>The rosette that says how many times its price a bundle is worth.</summary>
public sealed partial class OfferValueBadge : View
{
    int value;

    public OfferValueBadge Set(OfferBundle bundle)
    {
        (value, Visible) = (bundle.Data.value, bundle.HasValueBadge);
        valueText.Text = Words();
        return this;
    }

    string Words() =>
        $"{Kit.InSize($"x{value}", TextSize.Title, within: Letters)}\n"
        + LocalizationManager.GetString(LocalizationKeys.Value).ToUpperInvariant();
}
