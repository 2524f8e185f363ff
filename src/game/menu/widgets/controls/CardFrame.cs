using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The look of a collectible card. It holds no rules: its owner fills the parts in.</summary>
public sealed class CardFrame : Image
{
    const float Border = 13;
    const float HeaderHeight = 34;
    const float BarRoom = 46;
    const float StripHeight = 36;
    const float PictureMargin = 6;
    const float ArrowSize = 54;
    const float ArrowOverhang = 12;

    readonly float header;
    readonly float footer;

    public CardFrame(bool hasHeader, bool hasBar)
    {
        (header, footer) = (hasHeader ? HeaderHeight : 0, hasBar ? BarRoom : 0);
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
        Arrow = Bar.Add(Ui.Image().Size(ArrowSize).At(Anchor.Left, -ArrowOverhang, 3));
        // The label starts where the arrow ends, so that a long word shrinks rather than runs under it.
        Bar.Label.FillX(ArrowSize - ArrowOverhang, Space.Tiny);
    }

    public Label Header { get; }
    public Image Picture { get; }
    public Image BrandMark { get; }

    /// <summary>The dark band that names the level.</summary>
    public Labelled Strip { get; }
    public ProgressBar Bar { get; }
    public Image Arrow { get; }

    /// <summary>Shown to darken a locked card; its children say why.</summary>
    public Image Shade { get; }

    /// <summary>Shows an item. A club is shown large, and loses the end of its shaft under a header.</summary>
    public void SetPicture(Sprite? item)
    {
        Picture.Sprite = item;
        if (item?.Name.StartsWith("clubs/") == true)
            Picture.Fill(left: PictureMargin, top: -header);
        else
            Picture.Fill(PictureMargin);
    }

    public CardRarity Rarity
    {
        get;
        set => (field, Sprite) = (value, Skin.Card(value, header, footer));
    }
}
