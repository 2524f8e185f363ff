/*
 * Opens and closes the window of rules, and draws the single step that BuildView repeats for each
 * of them.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>How a tournament is played, in four steps.</summary>
public sealed partial class TournamentRulesWindow : View
{
    public void Show() => window.Open();

    /// <summary>
    /// Header and info are localization keys, not finished texts. The text column flexes, so it
    /// takes the width that the icon leaves.
    /// </summary>
    static Widget Rule(string icon, string header, string info) =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Medium,
                    Kit.Icon(icon, 132),
                    Ui.Column(
                            4,
                            Kit.Heading(header, TextSize.Larger).Align(Anchor.Left),
                            Kit.Body(info, TextSize.Label).Align(Anchor.Left)
                        )
                        .Flex()
                )
            )
            .Pad(Space.Medium)
            .Stretch();

    void Hide() => window.Close();
}
