/*
 * Pairs each language with the key of its label and keeps the buttons by language. Show and the
 * buttons all go through Choose, which switches the language and marks the chosen button; Close
 * calls UpdateLanguage before it shuts the window.
 */
namespace Veltrana.Game.Social;

/// <summary>The six languages. A choice shows at once, and is saved when the window closes.</summary>
public sealed partial class LanguageWindow : View
{
    static readonly (Language Language, string Key)[] Languages =
    [
        (Language.English, LocalizationKeys.English),
        (Language.German, LocalizationKeys.German),
        (Language.French, LocalizationKeys.French),
        (Language.Spanish, LocalizationKeys.Spanish),
        (Language.Italian, LocalizationKeys.Italian),
        (Language.Portuguese, LocalizationKeys.Portuguese),
    ];

    readonly Dictionary<Language, UIButton> buttons = [];

    public void Show()
    {
        // Choosing the language already in use marks its button before the window appears.
        Choose(LocalizationManager.AppLanguage);
        window.Open();
    }

    void Choose(Language chosen)
    {
        LocalizationManager.I.ChangeLanguage(chosen);
        foreach (var (language, button) in buttons)
            button.SetBtnSprite(
                button.activeBtnSpr = Skin.Button(language == chosen ? ButtonTone.Confirm : ButtonTone.Neutral)
            );
    }

    void Close()
    {
        LocalizationManager.I.UpdateLanguage();
        window.Close();
    }
}
