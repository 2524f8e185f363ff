/*
 * Builds the counter's tree and fills Label, Blink and picture, which Show, the fly-in animation
 * and IconPosition use and which are null before that.
 */
namespace Veltrana.Game.Menu;

public sealed partial class HeaderCounter
{
    Widget picture = null!;

    /// <summary>
    /// The number starts at 88 to clear the button, or at 28 without one.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Stack(
                Ui.Image(Skin.Well).Fill(left: 12, right: 20, top: 6, bottom: 6),
                Blink = Ui.Rounded(Color.White, 18).Fill(left: 12, right: 20, top: 6, bottom: 6).Faded(0f),
                Label = Kit.Label(null, TextSize.Large)
                    .OneLine()
                    .Fill(left: getMore is null ? 28 : 88, right: 88)
                    .Configure(label => label.Alignment = Anchor.Right),
                picture = Kit.Icon(icon, 84).At(Anchor.Right),
                getMore?.At(Anchor.Left)
            )
            .Fill();
}
