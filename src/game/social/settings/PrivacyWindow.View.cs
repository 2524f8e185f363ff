/*
 * Offers two buttons, one for the privacy page and one for the terms. Each address is read from
 * Online.Settings when its button is pressed, not when the view is built, so the settings need to
 * be loaded only by then.
 */
namespace Veltrana.Game.Social;

public sealed partial class PrivacyWindow
{
    Window window = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Privacy,
            () => window.Close(),
            Kit.Icon("document", 170),
            Kit.Button(ButtonTone.Secondary, LocalizationKeys.PrivacyPolicy, () =>
                    PageLinks.Open(Online.Settings.PrivacyPage)
                )
                .Width(760),
            Kit.Button(ButtonTone.Secondary, LocalizationKeys.TermsOfService, () =>
                    PageLinks.Open(Online.Settings.TermsPage)
                )
                .Width(760)
        );
}
