namespace Veltrana.Game.Social;

/// <summary>Opens the privacy policy and the terms of service in the browser.</summary>
public sealed class PrivacyWindow : View
{
    Window window = null!;

    public void Show() => window.Open();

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
