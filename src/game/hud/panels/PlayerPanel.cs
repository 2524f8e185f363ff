namespace Veltrana.Game.Hud;

/// <summary>A player's picture, name, trophies and shot number in the top bar, lit during his turn.</summary>
public sealed class PlayerPanel(bool onRight) : View
{
    public const float PanelWidth = 428,
        PlateHeight = 128;
    public const float LargestName = 44;
    const float AvatarSize = 144;

    AvatarFrame avatar = null!;
    Image plate = null!,
        shotPlate = null!;
    Label txtName = null!,
        txtTrophies = null!,
        txtShots = null!;

    public Label Name => txtName;

    Vector2 OuterCorner => onRight ? Anchor.TopRight : Anchor.TopLeft;
    Vector2 OuterSide => onRight ? Anchor.Right : Anchor.Left;
    float Inwards => onRight ? -1 : 1;

    public void Set(Sprite? picture, bool isVip, string playerName, int trophies)
    {
        (avatar.Picture.Sprite, avatar.IsVip) = (picture ?? Sprites.Get("icons/profile"), isVip);
        (txtName.Text, txtName.FontSize) = (playerName, LargestName);
        txtTrophies.Text = $"{trophies.FormatNumber()} {UIUtils.GetTMProTrophyIcon()}";
    }

    public void SetTurn(string shot, bool isPlaying)
    {
        plate.Sprite = Skin.Plate(isPlaying ? Palette.Action : Palette.Chrome);
        shotPlate.Sprite = isPlaying
            ? Skin.Plate(Palette.Paper)
            : Skin.Plate(new(Palette.Pine, Palette.Deep, Palette.Well));
        (txtShots.Text, txtShots.Color, shotPlate.Visible) = (shot, isPlaying ? Palette.Ink : Palette.Mint, shot != "");
    }

    protected override Widget BuildView() =>
        Ui.Stack(
                plate = Ui.Image(Skin.Plate(Palette.Chrome))
                    .Size(PanelWidth - 60, PlateHeight)
                    .At(OuterCorner, Inwards * 60, -8)
                    .Configure(FaceClock),
                txtName = Line(LargestName, y: -20).Plain(),
                txtTrophies = Line(34, y: -72).OneLine(),
                shotPlate = Ui.Image(null, txtShots = Kit.Strong(size: TextSize.Caption).OneLine())
                    .Pad(Space.Medium, 0)
                    .Size(168, 52)
                    .At(OuterCorner, Inwards * 224, -138),
                avatar = Kit.Avatar(AvatarSize).At(OuterCorner)
            )
            .Size(PanelWidth, 192);

    Label Line(float size, float y) =>
        Kit.Label(size: size).Align(OuterSide).Size(240, 54).At(OuterCorner, Inwards * (AvatarSize + 14), y);

    void FaceClock(Image image)
    {
        if (!onRight)
            return;
        image.MovePivot(Anchor.Center);
        image.Mirrored();
    }
}
