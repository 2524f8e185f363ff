/*
 * Lays out the icon, caption, value and gauge that Show later fills and colours.
 */
namespace Veltrana.Game.Menu;

sealed partial class HoleFact
{
    Label value = null!;
    Image[] pips = null!;

    /// <summary>
    /// One pip is made for each of the Grades, so a grade is also a valid pip index; three of 44
    /// with two gaps of 6 take 144 of the 176.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Tiny,
                    Kit.Icon(icon, 88),
                    Ui.Column(
                        4,
                        Kit.Body(captionKey, TextSize.Small).OneLine().Size(176, 34),
                        value = Kit.Strong(size: TextSize.Body).Caps().OneLine().Size(176, 44),
                        Ui.Row(6, pips = [.. Grades.Select(_ => Ui.Rounded(Color.White, 6).Size(44, 12))])
                    )
                )
            )
            .Pad(Space.Tiny)
            .Size(296, 140);
}
