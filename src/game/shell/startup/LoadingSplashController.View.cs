namespace Veltrana.Game.Shell;

public sealed partial class LoadingSplashController
{
    Image imgOverlay = null!;
    Label txtLookingForUpdates = null!,
        txtProgress = null!,
        txtHeader = null!,
        txtDescription = null!;
    Widget progress = null!,
        rtMessagePopup = null!;
    ProgressBar imgProgressBar = null!;

    /// <summary>
    /// A popup without a button, such as the ban's, is lower. The picture above the texts takes what they leave, and a
    /// language whose texts need more room makes the popup taller.
    /// </summary>
    static readonly Vector2 PopupSize = new(936, 595),
        PopupWithoutButtonSize = new(936, 450);
    UIButton btnButton = null!;

    /// <summary>The splash's match by the screen's height over its width; the tallest screens keep the picture's height.</summary>
    /// <remarks>
    /// The menu's splash takes its match from this same rule and the same screen, and its picture is this one, so
    /// the loading scene keeps no layout for it to read back.
    /// </remarks>
    public static float? CanvasMatch(float aspect) =>
        aspect switch
        {
            <= 1.4f => 0.75f,
            <= 1.68f => 0.6f,
            <= 1.79f => 0.5f,
            _ => 1,
        };

    /// <summary>The status lines over the foot of the picture, as wide as the canvas allows.</summary>
    public static Widget Status(params IEnumerable<Widget?> lines) =>
        Ui.Column(Space.Small, lines).At(Anchor.Bottom, 0, 130).FillX(Space.Huge * 2);

    /// <summary>The title picture. The menu's own splash shows the same, so that one gives way to the other unseen.</summary>
    public static Widget Artwork() =>
        Ui.Layer(
                Ui.Sprite("splash/title").Fit(ImageFit.Cover).Fill(),
                // A tall screen's canvas is narrower than the page: the title shrinks to its width.
                Kit.Headline(null, TextSize.Giant, TextStyles.Logo)
                    .Says("VELTRANA")
                    .OneLine()
                    .At(Anchor.Top, 0, -190)
                    .FillX(Space.Large)
            )
            .Blocking();

    protected override Widget BuildView()
    {
        txtHeader = Kit.Heading();
        return Ui.Layer(
            Artwork(),
            Status(
                txtLookingForUpdates = Kit.Label(null, TextSize.Large),
                progress = Ui.Column(
                        Space.Small,
                        txtProgress = Kit.Label(),
                        imgProgressBar = Kit.Bar(Palette.Gain).Stretch()
                    )
                    .Stretch()
                    .Hidden()
            ),
            rtMessagePopup = Kit.Paper(
                    Ui.Column(
                            Space.Large,
                            Ui.Stack(Kit.Icon("warning", 140)).Flex(),
                            txtHeader,
                            txtDescription = Kit.Body(),
                            btnButton = Kit.Button(ButtonTone.Action)
                        )
                        .Pad(Space.Large)
                )
                .Width(PopupSize.X)
                .Hidden(),
            imgOverlay = Ui.Solid(Color.Bytes(37, 37, 37)).Fill()
        );
    }
}
