namespace Veltrana.Game.Core;

/// <summary>Keeps a label showing one key's text, in whichever language is current.</summary>
public sealed class AutoLocalizeText : Component
{
    public enum TextCase
    {
        None,
        Upper,
        Lower,
        Title,
        CapFirst,
    }

    public readonly Label tmpUGUI;
    public string key;
    public List<string> objects = [];
    public TextCase textCase;
    public string prefix = "",
        suffix = "";

    public AutoLocalizeText(Label label, string key, TextCase textCase = TextCase.None) =>
        (tmpUGUI, this.key, this.textCase) = (label, key, textCase);

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(SetText);

    protected override void OnStart() => SetText();

    public void SetText()
    {
        var text = LocalizationManager.Format(key.Trim(), [.. objects]);
        var cased = textCase switch
        {
            TextCase.Upper => text.ToUpperInvariant(),
            TextCase.Lower => text.ToLowerInvariant(),
            TextCase.Title => text.ToTitleCase(),
            TextCase.CapFirst => text.Capitalize(),
            _ => text,
        };
        tmpUGUI.Text = prefix + cased + suffix;
    }
}
