namespace Veltrana.Game.Menu;

/// <summary>The band of trophies, coins and gems at the top of the menu, with the layer in which their icons fly.</summary>
public sealed partial class CurrencyHeader : View
{
    public HeaderCounter Trophies { get; } = new("trophy");
    public HeaderCounter Coins { get; private set; } = null!;
    public HeaderCounter Gems { get; private set; } = null!;
    public UIButton getCoinsButton { get; } = GetMore("GetCoins");
    public UIButton getGemsButton { get; } = GetMore("GetGems");

    /// <summary>The band itself, which slides up and down.</summary>
    public Widget currencyPanel { get; private set; } = null!;

    public Widget Flights { get; } = Ui.Layer();

    static UIButton GetMore(string name) => Kit.IconButton("plus", null, ButtonTone.Confirm, 76).Named(name);

    // A cell of its own, since a row would put a jumping counter back in line.
    static Widget Cell(HeaderCounter counter, float width) => Ui.Stack(counter).Size(width, 84);
}
