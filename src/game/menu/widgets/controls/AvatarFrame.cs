namespace Veltrana.Game.Menu;

/// <summary>A player's picture in a cream frame, or in a gold one with a tag for a VIP.</summary>
public sealed partial class AvatarFrame : Stack
{
    readonly Image frame = Ui.Image(Skin.AvatarFrame(vip: false)).Fill();
    readonly Widget vipTag;

    public Image Picture { get; }

    public bool IsVip
    {
        get => vipTag.Visible;
        set => (vipTag.Visible, frame.Sprite) = (value, Skin.AvatarFrame(value));
    }
}
