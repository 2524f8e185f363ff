using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The look of a collectible card. It holds no rules: its owner fills the parts in.</summary>
public sealed partial class CardFrame : Image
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
