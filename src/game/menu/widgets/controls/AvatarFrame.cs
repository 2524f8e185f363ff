namespace Veltrana.Game.Menu;

/// <summary>A player's picture in a cream frame, or in a gold one with a tag for a VIP.</summary>
public sealed class AvatarFrame : Stack
{
    readonly Image frame = Ui.Image(Skin.AvatarFrame(vip: false)).Fill();
    readonly Widget vipTag;

    public AvatarFrame(float size)
    {
        Picture = Ui.Sprite("icons/profile").Fit(ImageFit.Cover).Fill(size * 0.085f);
        vipTag = Ui.Image(
                Skin.Plate(Palette.Legendary),
                Kit.Strong(size: TextSize.Nearest(size * 0.15f)).Says("VIP").OneLine()
            )
            .Size(size * 0.5f, size * 0.23f)
            .At(Anchor.Bottom, 0, size * -0.07f)
            .Hidden();
        this.With(Ui.Rounded(Palette.Rare.Top, size * 0.16f).Fill(size * 0.07f), Picture, frame, vipTag).Size(size);
    }

    public Image Picture { get; }

    public bool IsVip
    {
        get => vipTag.Visible;
        set => (vipTag.Visible, frame.Sprite) = (value, Skin.AvatarFrame(value));
    }
}
