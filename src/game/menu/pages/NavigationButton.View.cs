/*
 * Builds the button with its caption faded out, the state that Hide returns to, and keeps the icon
 * and caption that Show and Hide animate.
 */
namespace Veltrana.Game.Menu;

public sealed partial class NavigationButton
{
    Widget btnIcon = null!;
    Label btnText = null!;

    /// <summary>
    /// The width is given as zero, so the button gets its room from its flex share of the bar.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Stack(
                btn = Ui.Button(
                        OnClick,
                        btnIcon = Ui.Stack(Kit.Icon(icon, 104), Badge).At(Anchor.Center),
                        btnText = Kit.Heading(captionKey, TextSize.Body)
                            .Caps()
                            .OneLine()
                            .At(Anchor.Bottom, 0, 10)
                            .FillX(Space.Medium)
                            .Height(46)
                            .Faded(0f)
                    )
                    .Fill()
                    .Named(name)
            )
            .Size(0, Space.Navigation);
}
