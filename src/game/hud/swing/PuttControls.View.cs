/*
 * Builds a full-screen press area with two groups inside it. One holds the ribbon, ring and knob,
 * and Press puts it under the finger; the other holds the hint and the power chip, and Follow
 * keeps it at the ball.
 */
namespace Veltrana.Game.Hud;

public sealed partial class PuttControls
{
    Button area = null!;
    Widget atBall = null!,
        hint = null!,
        pullArm = null!;
    Image knob = null!;
    Label txtPuttingPower = null!;
    PullRibbon ribbon = null!;

    /// <summary>
    /// Both groups are anchored bottom left and pivot on their centre, so a point given to Press or
    /// Follow becomes the group's middle. The knob stays outside pullArm, which turns with the
    /// drag, because ShowDrag gives it the drag as an offset already.
    /// </summary>
    protected override Widget BuildView() =>
        area = Ui.Button(
                null,
                Ui.Stack(
                        pullArm = Ui.Layer(ribbon = new PullRibbon()),
                        Ui.Image(SwingSkin.BallRing).At(Anchor.Center),
                        knob = Ui.Image(SwingSkin.Knob, Ui.Image(SwingSkin.KnobFace).Fill())
                            .Size(KnobSize)
                            .At(Anchor.Center)
                    )
                    .Size(KnobSize)
                    .At(Anchor.BottomLeft)
                    .Pivot(Anchor.Center)
                    .Pops(out animPuttingShotDown),
                atBall = Ui.Stack(
                        hint = Ui.Layer(
                            Ui.Image(SwingSkin.Grip).Size(KnobSize).At(Anchor.Center).Named("Putt"),
                            Ui.Image(SwingSkin.PullHint).At(Anchor.Center, 0, -KnobSize)
                        ),
                        Kit.Chip(txtPuttingPower = Kit.Label(size: TextSize.Larger).OneLine())
                            .Size(164, 72)
                            .At(Anchor.Center, -84, 12)
                            .Pivot(Anchor.Right)
                    )
                    .Size(KnobSize)
                    .At(Anchor.BottomLeft)
                    .Pivot(Anchor.Center)
            )
            .Fill();
}
