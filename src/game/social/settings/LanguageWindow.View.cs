/*
 * Builds a button for each entry of Languages in a two-column grid and stores it in buttons under
 * its language, which is how Choose finds the ones to recolour.
 */
namespace Veltrana.Game.Social;

public sealed partial class LanguageWindow
{
    Window window = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Language,
            Close,
            Ui.Grid(
                2,
                Space.Medium,
                Languages.Select(choice =>
                    buttons[choice.Language] = Kit.Button(ButtonTone.Neutral, choice.Key, () => Choose(choice.Language))
                        .Width(416)
                )
            )
        );
}
