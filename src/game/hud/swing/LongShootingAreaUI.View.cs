/*
 * Builds the swing meter's widgets and keeps those that the rest of the class moves, tints or
 * fades. The constructor body already uses btnLongShotButton, so BuildView must have run by then.
 * The arrow panel, ribbon and button share one centre, the ball: the panel is scaled and shaken as
 * a whole, while the button slides down and the ribbon grows after it.
 */
namespace Veltrana.Game.Hud;

// Everything is laid out around the ball.
public partial class LongShootingAreaUI
{
    const float ButtonSize = 184,
        RestHintDrop = 150;

    public PullRibbon trLongShotRibbon = null!;

    Widget objLongShotArea = null!,
        trPanel = null!,
        trArrow = null!,
        sprShootingButtonInside = null!,
        restHint = null!,
        psNewTercGlow = null!;
    Image sprFillBars = null!,
        sprPerfectGlow = null!;
    Button trLongShotButton = null!;
    CustomEventTrigger btnLongShotButton = null!;
    CustomAnimation animLongShotButton = null!;
    /// <summary>
    /// ShootPerfectOutline takes these in turn. A ring fades for a second but the next may start
    /// sooner, so a single ring would be cut short.
    /// </summary>
    readonly Image[] psPerfectOutlines =
    [
        .. Enumerable.Range(0, 5).Select(_ => Ui.Sprite("fx/ring", 560).At(Anchor.Center).Faded(0)),
    ];

    protected override Widget BuildView() =>
        objLongShotArea = Ui.Stack(
                ArrowPanel(),
                trLongShotRibbon = new PullRibbon(),
                trLongShotButton = Ui.Button(
                        null,
                        sprShootingButtonInside = Ui.Image(SwingSkin.KnobFace).Fill(),
                        restHint = Ui.Image(SwingSkin.PullHint).At(Anchor.Center)
                    )
                    .Size(ButtonSize)
                    .At(Anchor.Center)
                    .Named("Swing")
                    .Configure(button =>
                        btnLongShotButton = button.Node.Add(new CustomEventTrigger { enableExit = false })
                    )
                    .Pops(out animLongShotButton)
            )
            .Size(ButtonSize);

    /// <summary>
    /// The dial and the arrow pivot on their bottom edge, so the arrow turns about the ball. The
    /// glow sits DialRadius above it, where the arrow points at 0 degrees, and SignalCentre flashes
    /// it there.
    /// </summary>
    Widget ArrowPanel() =>
        trPanel = Ui.Layer([
            sprPerfectGlow = Ui.Image(SwingSkin.Halo).At(Anchor.Center),
            .. psPerfectOutlines,
            Ui.Image(SwingSkin.Dial).At(Anchor.Center).Pivot(Anchor.Bottom),
            psNewTercGlow = Kit.Glow(260, Color.White).At(Anchor.Center, 0, SwingSkin.DialRadius).Faded(0),
            Ui.Image(SwingSkin.BarTracks).At(Anchor.Center),
            sprFillBars = Ui.Image(SwingSkin.Bars).At(Anchor.Center).Filled(FillMethod.FromBottom, 0),
            trArrow = Ui.Image(SwingSkin.Arrow).At(Anchor.Center).Pivot(Anchor.Bottom),
            Ui.Image(SwingSkin.BallRing).At(Anchor.Center),
        ]);
}
