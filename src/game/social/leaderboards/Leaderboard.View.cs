/*
 * Lays out the frame common to the boards: a stage with icon, heading and news line, and below it
 * the scrolling rows, with emptyHolder centred over their space.
 */
namespace Veltrana.Game.Social;

public abstract partial class Leaderboard
{
    /// <summary>
    /// Set while the view is built; SetLeaderboard needs it to return to the top.
    /// </summary>
    ScrollView scrollRect = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                Space.Small,
                Kit.Stage(
                    Ui.Row(
                        Space.Large,
                        Kit.Icon(icon, 140),
                        Ui.Column(
                                Space.Tiny,
                                Kit.Headline(headerKey, TextSize.Title, TextStyles.Gold).OneLine(),
                                infoRow.Align(Anchor.Center)
                            )
                            .Flex()
                    )
                ),
                scrollRect = Ui.Scroll(rowsHolderRT).With(emptyHolder.At(Anchor.Center))
            )
            .Fill();
}
