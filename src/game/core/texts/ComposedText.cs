namespace Veltrana.Game.Core;

/// <summary>
/// Keeps a label showing a text made of numbers, prices, dates or several keys, written anew in whichever language is
/// current.
/// </summary>
public sealed class ComposedText(Label label) : Component
{
    public Func<string> compose = () => "";

    string? written;

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(Refresh);

    public void Write() => label.Text = written = compose();

    /// <summary>A text that a screen has put into the label since is left alone, as a key's text is.</summary>
    void Refresh()
    {
        if (label.Text == written)
            Write();
    }
}
