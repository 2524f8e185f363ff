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

    string? written;

    public AutoLocalizeText(Label label, string key, TextCase textCase = TextCase.None) =>
        (tmpUGUI, this.key, this.textCase) = (label, key, textCase);

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(Refresh);

    protected override void OnStart() => Refresh();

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
        tmpUGUI.Text = written = prefix + cased + suffix;
    }

    /// <summary>A text that a screen has put into the label since is left alone.</summary>
    // Screens write live figures (a score, a count) into labels that began with a key's text; a change of language
    // must not put the key's bare text back over them.
    void Refresh()
    {
        if (written is null || tmpUGUI.Text == written)
            SetText();
    }
}
