/*
 * Builds the rules window with its four steps, each made by Rule from an icon and two localization
 * keys, above a button that closes it. The content depends on no player or tournament, so Show has
 * nothing to fill in and only opens it.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentRulesWindow
{
    Window window = null!;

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
}
