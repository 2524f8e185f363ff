/*
 * Builds the whole card once, in layers: the header text, an inset layer with glow, picture, brand
 * mark and strip, then the bar, and the shade last so that it can cover them. The two flags fix
 * the room kept for header and bar. SetPicture and Rarity use that room later, so it is stored
 * before anything else is built.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

partial class CardFrame
{
    /// <summary>
    /// Parts whose flag is false are still built and only hidden, so Header, Strip, Bar and Arrow
    /// can be used on any card.
    /// </summary>
    public CardFrame(bool hasHeader, bool hasBar)
    {
        (header, footer) = (hasHeader ? HeaderHeight : 0, hasBar ? BarRoom : 0);
        // With a bar, glow and picture stop 36 above the inset layer's lower edge, where the strip
        // lies. Without one the strip is hidden and they reach down to that edge.
        var aboveStrip = hasBar ? StripHeight : 0;
        this.Size(Space.CardWidth, Space.CardHeight)
            .With(
                Header = Kit.Strong(size: TextSize.Least)
                    .Caps()
                    .OneLine()
                    .At(Anchor.Top, 0, -9)
                    .FillX(Border + 4, 28)
                    .Height(HeaderHeight)
                    .Hidden(!hasHeader),
                Ui.Layer(
                        Ui.Sprite("fx/glow")
                            .Fit(ImageFit.Stretch)
                            .Tint(Palette.Ink.WithAlpha(0.4f))
                            .At(Anchor.Bottom, -8, aboveStrip)
                            .FillX(10)
                            .Height(40),
                        Ui.Layer(Picture = Ui.Image().Fill(PictureMargin)).Fill(bottom: aboveStrip).Clipped(),
                        BrandMark = Ui.Image().Tint(Palette.Ink.WithAlpha(0.55f)).Size(30).At(Anchor.TopLeft, 10, -10),
                        Strip = new Labelled(Sprites.Rounded(8), Kit.Label(size: TextSize.Least).Caps().OneLine())
                            .Tint(Palette.Ink.WithAlpha(0.78f))
                            .At(Anchor.Bottom)
                            .FillX()
                            .Height(StripHeight)
                            .Hidden(!hasBar)
                    )
                    .Fill(Border, Border + header, Border, Border + footer),
                Bar = Kit.Bar(height: 42).At(Anchor.Bottom, 0, 12).FillX(Border).Hidden(!hasBar),
                Shade = Ui.Image(Skin.CardShape).Tint(Palette.Deep.WithAlpha(0.8f)).Fill().Hidden()
            );
        // The arrow hangs 12 out of the bar's left end and so covers 54 - 12 = 42 of it, which is
        // the label's left inset below.
        Arrow = Bar.Add(Ui.Image().Size(ArrowSize).At(Anchor.Left, -ArrowOverhang, 3));
        // The label starts where the arrow ends, so that a long word shrinks rather than runs under it.
        Bar.Label.FillX(ArrowSize - ArrowOverhang, Space.Tiny);
    }
}
