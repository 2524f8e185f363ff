/*
 * Builds the guide's view: shade, girl, bubble, hint and a button that fills the layer to take the
 * tap anywhere. The girl, bubble and hint start transparent and the button hidden, so the view
 * depends on Show and the steps after it to reveal them.
 */
namespace Veltrana.Game.Menu;

public partial class TutorialUIGirl
{
    /// <summary>
    /// These are assigned in BuildView and must not be used before it has run.
    /// </summary>
    Button btn = null!;
    Image bgImg = null!;
    Image girlImg = null!;
    Image textBgRT = null!;
    Label infoTextTMP = null!;
    Label tapToConTMP = null!;

    /// <summary>
    /// With a bottom-left anchor and a bottom-right pivot, X 0 puts the girl just outside the left
    /// edge; Show slides her in by her own width.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            bgImg = Kit.Shade(0),
            girlImg = Ui.Sprite("tutorial/guide")
                .Size(625, 1160)
                .At(Anchor.BottomLeft)
                .Pivot(Anchor.BottomRight)
                .Faded(0),
            textBgRT = Kit.Bubble(infoTextTMP = Kit.Body(size: TextSize.Heading).Fill(Space.Huge), tailAt: 0.16f)
                .At(Anchor.Bottom)
                .Faded(0),
            tapToConTMP = Kit.Headline(LocalizationKeys.TapToContinue, TextSize.Larger)
                .Max(width: 520)
                .At(Anchor.BottomRight, -Space.Huge, 72)
                .Faded(0),
            btn = Ui.Button(NextStep).Named("Continue").Fill().Hidden()
        );
}
