/*
 * Stacks the player's picture, a banner with one line of text, and a row of two plates, keeping in
 * fields the parts that each message refills or hides. The banner starts without a sprite because
 * its colour depends on the message.
 */
namespace Veltrana.Game.Hud;

public sealed partial class ShotInfoPopup
{
    Widget objClassicShotInfo = null!;
    Image banner = null!;
    AvatarFrame sprPlayer = null!;
    Label txtPlayerText = null!,
        txtShotNumber = null!,
        txtShotInfo = null!;

    /// <summary>
    /// The negative spacing makes neighbours overlap by 10. Both plates keep a width of 250 for
    /// short texts, and the right one stops growing at 560.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Column(
            -10,
            sprPlayer = Kit.Avatar(AvatarSize),
            banner = Ui.Image(null, txtPlayerText = Kit.Headline(size: TextSize.Display).Plain())
                .Size(920, 148)
                .Pad(88, 0),
            objClassicShotInfo = Ui.Row(
                Space.Tiny,
                Kit.Plate(Palette.Chrome, txtShotNumber = Kit.Label(size: TextSize.Larger).OneLine())
                    .Min(width: 250)
                    .Height(84)
                    .Pad(Space.Huge, 0),
                Kit.Plate(Palette.Paper, txtShotInfo = Kit.Strong(size: TextSize.Larger).OneLine())
                    .Min(width: 250)
                    .Max(width: 560)
                    .Height(84)
                    .Pad(Space.Huge, 0)
            )
        );
}
