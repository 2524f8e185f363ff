/*
 * Layers a rounded backing, the picture, the frame and an initially hidden VIP tag, all scaled
 * from one size.
 */
namespace Veltrana.Game.Menu;

partial class AvatarFrame
{
    public AvatarFrame(float size)
    {
        Picture = Ui.Sprite("icons/profile").Fit(ImageFit.Cover).Fill(size * 0.085f);
        // At size 100 the tag is 50 by 23, offset by -7 from the bottom.
        vipTag = Ui.Image(
                Skin.Plate(Palette.Legendary),
                Kit.Strong(size: TextSize.Nearest(size * 0.15f)).Says("VIP").OneLine()
            )
            .Size(size * 0.5f, size * 0.23f)
            .At(Anchor.Bottom, 0, size * -0.07f)
            .Hidden();
        this.With(Ui.Rounded(Palette.Rare.Top, size * 0.16f).Fill(size * 0.07f), Picture, frame, vipTag).Size(size);
    }
}
