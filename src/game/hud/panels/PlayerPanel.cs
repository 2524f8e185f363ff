/*
 * Shows one golfer in the top bar. Set writes who he is, and SetTurn is called as play moves on,
 * to light the plates and write the shot. The onRight flag picks the anchors and the sign of
 * offsets with which BuildView mirrors the layout.
 */
namespace Veltrana.Game.Hud;

/// <summary>A player's picture, name, trophies and shot number in the top bar, lit during his turn.</summary>
public sealed partial class PlayerPanel(bool onRight) : View
{
    public const float PanelWidth = 428,
        PlateHeight = 128;
    public const float LargestName = TextSize.Larger;
    const float AvatarSize = 144;

    public Label Name => txtName;

    Vector2 OuterCorner => onRight ? Anchor.TopRight : Anchor.TopLeft;
    Vector2 OuterSide => onRight ? Anchor.Right : Anchor.Left;
    /// <summary>
    /// Multiplied into X offsets so that a positive distance leads away from the outer edge on both
    /// sides.
    /// </summary>
    float Inwards => onRight ? -1 : 1;

    /// <summary>
    /// A missing picture becomes the profile icon. The font size is put back because Name hands out
    /// the label, and its size may have been changed for an earlier name.
    /// </summary>
    public void Set(Sprite? picture, bool isVip, string playerName, int trophies)
    {
        (avatar.Picture.Sprite, avatar.IsVip) = (picture ?? Sprites.Get("icons/profile"), isVip);
        (txtName.Text, txtName.FontSize) = (playerName, LargestName);
        txtTrophies.Text = $"{trophies} {UIUtils.GetTMProTrophyIcon()}";
    }

    /// <summary>
    /// An empty shot text hides the small plate altogether.
    /// </summary>
    public void SetTurn(string shot, bool isPlaying)
    {
        plate.Sprite = Skin.Plate(isPlaying ? Palette.Action : Palette.Chrome);
        shotPlate.Sprite = isPlaying
            ? Skin.Plate(Palette.Paper)
            : Skin.Plate(new(Palette.Pine, Palette.Deep, Palette.Well));
        (txtShots.Text, txtShots.Color, shotPlate.Visible) = (shot, isPlaying ? Palette.Ink : Palette.Mint, shot != "");
    }

    /// <summary>
    /// Text begins 144 + 14 = 158 from the outer edge, just past the avatar.
    /// </summary>
    Label Line(float size, float y) =>
        Kit.Label(size: size).Align(OuterSide).Size(240, 54).At(OuterCorner, Inwards * (AvatarSize + 14), y);

    void FaceClock(Image image)
    {
        if (!onRight)
            return;
        // The pivot goes to the centre first, or the flip would turn the plate about its corner
        // and out of place.
        image.MovePivot(Anchor.Center);
        image.Mirrored();
    }
}
