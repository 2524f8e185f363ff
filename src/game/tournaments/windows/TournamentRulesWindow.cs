namespace Veltrana.Game.Tournaments;

/// <summary>How a tournament is played, in four steps.</summary>
public sealed class TournamentRulesWindow : View
{
    Window window = null!;

    public void Show() => window.Open();

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.TournamentRulesWindowHeader,
            Hide,
            Ui.Column(
                Space.Small,
                Rule("ticket", LocalizationKeys.TournamentRuleHeaderA, LocalizationKeys.TournamentRuleInfoA),
                Rule("flag", LocalizationKeys.TournamentRuleHeaderB, LocalizationKeys.TournamentRuleInfoB),
                Rule("pin", LocalizationKeys.TournamentRuleHeaderC, LocalizationKeys.TournamentRuleInfoC),
                Rule("trophy", LocalizationKeys.TournamentRuleHeaderD, LocalizationKeys.TournamentRuleInfoD)
            ),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.GotIt, Hide).Named("GotIt")
        );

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
