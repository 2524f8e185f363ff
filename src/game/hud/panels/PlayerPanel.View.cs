/*
 * Lays out one player's corner of the top bar from the avatar inwards. Positions use OuterCorner
 * and Inwards, so the same tree serves the left and right sides.
 */
namespace Veltrana.Game.Hud;

public sealed partial class PlayerPanel
{
    AvatarFrame avatar = null!;
    Image plate = null!,
        shotPlate = null!;
    Label txtName = null!,
        txtTrophies = null!,
        txtShots = null!;

    /// <summary>
    /// The plate starts 60 in from the outer edge, behind the avatar, and its width of 428 - 60
    /// brings it to the panel's inner edge.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Stack(
                plate = Ui.Image(Skin.Plate(Palette.Chrome))
                    .Size(PanelWidth - 60, PlateHeight)
                    .At(OuterCorner, Inwards * 60, -8)
                    .Configure(FaceClock),
                txtName = Line(LargestName, y: -20).Plain(),
                txtTrophies = Line(TextSize.Strong, y: -72).OneLine(),
                shotPlate = Ui.Image(null, txtShots = Kit.Strong(size: TextSize.Caption).OneLine())
                    .Pad(Space.Medium, 0)
                    .Size(168, 52)
                    .At(OuterCorner, Inwards * 224, -138),
                avatar = Kit.Avatar(AvatarSize).At(OuterCorner)
            )
            .Size(PanelWidth, 192);
}
