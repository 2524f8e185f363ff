/*
 * Lays the entries out in the order of the VirtualCurrency enum's values.
 */
namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferInfoWindowCurrencyPanel
{
    protected override Widget BuildView() =>
        Kit.Stage(Ui.Row(Space.Medium, currencies.OrderBy(goods => goods.Currency).Select(Entry))).Pad(Space.Medium);
}
