using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>A card of the store page: a name, a picture and a price on a tile.</summary>
public abstract partial class StoreCardUIObject : View
{
    const float Inset = 14;
    const float PriceHeight = 68;

    protected Image backgroundImg = null!,
        itemImg = null!;
    protected Labelled header = null!,
        priceTag = null!;
    protected Label quantityText = null!;

    Widget? reloadRT;

    public UIButton button { get; private set; } = null!;

    /// <summary>A section shows its cards from the lowest rank up.</summary>
    public virtual int Rank => 0;

    public bool IsReloading => reloadRT is { Visible: true };

    /// <summary>The card's design, drawn for a page 1080 wide and scaled to the grid that holds it.</summary>
    public const float DesignWidth = 312,
        DesignHeight = 410,
        ReferenceWidth = 1080;

    const int CardsInRow = 3;

    /// <summary>
    /// Three cards to a row, each the share of the grid that its design takes of the page, with four equal gaps; as much
    /// room, in whole units, above and below the rows.
    /// </summary>
    public static Widget Grid(bool wholeGaps) =>
        Ui.Grid(CardsInRow, 0)
            .CellsShareOfWidth(
                DesignWidth / ReferenceWidth,
                DesignHeight / DesignWidth,
                spacingFrom: width => Gap(width, wholeGaps),
                endsFrom: width => MathF.Truncate(Gap(width, wholeGaps))
            )
            .Stretch();

    /// <summary>The gap between two cards, and at each end, of a grid of the given width.</summary>
    public static float Gap(float width, bool whole)
    {
        var room = width - CardsInRow * width * DesignWidth / ReferenceWidth;
        return whole ? (int)room / (CardsInRow + 1) : room / (CardsInRow + 1);
    }

    /// <summary>The dark band of a name, which takes a tint.</summary>
    public static Labelled Band(float size) =>
        new Labelled(Sprites.Rounded(14), Kit.Label(size: size).Caps().OneLine())
            .Tint(Palette.Ink.WithAlpha(0.6f))
            .Pad(Space.Tiny, 0)
            .Height(size * 1.8f);

    public static int GemPriceOf(StoreListingItem item) =>
        item.VirtualCurrencyPrices.GetValueOrDefault(nameof(VirtualCurrency.GM));

    /// <summary>Shows that new goods are being fetched.</summary>
    public void SetReload()
    {
        reloadRT ??= backgroundImg.Add(Shade(Kit.Spinner()));
        (reloadRT.Visible, button.Interactable) = (true, false);
    }

    protected static Widget Shade(Widget content) =>
        Ui.Image(Sprites.Rounded(22), content).Tint(Palette.Well.WithAlpha(0.8f)).Fill(4);

    protected void EndReload() => reloadRT?.Visible = false;

    protected abstract void OnClick();

    /// <summary>Writes the texts that are no plain key, whenever the language changes.</summary>
    protected virtual void SetTexts() { }

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(SetTexts);
}
