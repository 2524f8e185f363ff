namespace Veltrana.Game.Store;

/// <summary>The first tier of a special offer, shown once on a device.</summary>
public sealed partial class SpecialOfferPopupWindow(OfferBundle bundle) : OfferPopup(bundle)
{
    static readonly int[] GemSteps = [80, 600, 1_200, 2_500, 7_000];

    protected override void OnSaleEnded(bool bought)
    {
        base.OnSaleEnded(bought);
        if (bought)
            Close();
    }

    protected override void OnClosing() => Analytics.WriteWelcomeOfferPopUpEvent(Bundle.IsPurchased);
}
