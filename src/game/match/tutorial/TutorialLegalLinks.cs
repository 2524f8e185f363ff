namespace Veltrana.Game.Match;

/// <summary>The line under the first Play button, which links to the terms and the privacy policy.</summary>
public sealed partial class TutorialLegalLinks : Button
{
    readonly Label _txt = Kit.Caption(LocalizationKeys.TermsOfServicePrivacyPolicyText, TextSize.Small);

    void OpenLinkUnderPointer()
    {
        var page = _txt.LinkAt(Input.Pointer) switch
        {
            "tos" => Online.Settings.TermsPage,
            "pp" => Online.Settings.PrivacyPage,
            _ => null,
        };
        if (page is not null)
            PageLinks.Open(page);
    }
}
