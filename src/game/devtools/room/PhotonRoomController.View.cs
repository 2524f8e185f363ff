/*
 * Lays out the test panel, and in doing so fills raiseEventImg and the four arrow fields that the
 * rest of the class uses. The arrows get no click action here, because SetButtons ties them to
 * press and release.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class PhotonRoomController
{
    UIButton moveLeftBtn = null!,
        moveRightBtn = null!,
        moveForwardBtn = null!,
        moveBackwardBtn = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                Space.Small,
                raiseEventImg = Ui.Rounded(Color.White, 24).Size(160, 160),
                Kit.Label().Says("On the master: Space changes the colour, Tab the player"),
                Ui.Row(
                    Space.Small,
                    moveLeftBtn = Arrow("left"),
                    moveForwardBtn = Arrow("up"),
                    moveBackwardBtn = Arrow("down"),
                    moveRightBtn = Arrow("right")
                )
            )
            .At(Anchor.Bottom, 0, 80);
}
