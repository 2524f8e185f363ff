/*
 * Builds the tile that the store cards have in common and keeps its parts in fields, so that a
 * subclass constructor can fill them afterwards. Everything sits inside the background image,
 * which is also what SetReload later covers with its shade.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public abstract partial class StoreCardUIObject
{
    /// <summary>
    /// The offsets stack from the foot up: the price tag spans 14 to 82, and the quantity starts at
    /// 84 (68 + 14 + 2).
    /// </summary>
    protected override Widget BuildView() =>
        button = Kit.Pressable(
            OnClick,
            backgroundImg = Ui.Image(
                    null,
                    itemImg = Ui.Image().At(Anchor.Center, 0, 8).Size(264, 256),
                    header = Band(29).At(Anchor.Top, 0, -Inset).FillX(Inset),
                    quantityText = Kit.Headline(size: TextSize.Heading)
                        .OneLine()
                        .At(Anchor.Bottom, 0, PriceHeight + Inset + 2)
                        .FillX(Inset)
                        .Height(64),
                    priceTag = new Labelled(Skin.Well, Kit.Label(size: TextSize.Large).OneLine())
                        .Pad(Space.Small, 0)
                        .At(Anchor.Bottom, 0, Inset)
                        .FillX(Inset)
                        .Height(PriceHeight)
                )
                .Size(DesignWidth, DesignHeight)
        );
}
