using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>Fluent ways to give a label its text.</summary>
public static class LabelModifiers
{
    extension(Label label)
    {
        /// <summary>Shows a key's text and follows the language, until the label is given another text.</summary>
        public Label Localized(string key, params object[] arguments)
        {
            label
                .Node.GetOrAdd<LanguageFollower>()
                .Follow(label, () =>
                    arguments.Length == 0
                        ? LocalizationManager.GetString(key)
                        : LocalizationManager.Format(key, arguments)
                );
            return label;
        }

        public Label Says(string text) => label.Configure(l => l.Text = text);

        public Label Priced(int amount, VirtualCurrency currency) =>
            label.Says(UIUtils.PriceText(amount, currency)).Tint(Palette.TextOf(currency));

        public Label Caps() => label.Configure(l => l.Style = l.Style with { AllCaps = true });

        public Label WithSheet(IReadOnlyList<Sprite> sheet) => label.Configure(l => l.Sheet = sheet);
    }

    sealed class LanguageFollower : Component
    {
        Label label = null!;
        Func<string> translate = null!;
        string? written;

        public LanguageFollower() => LocalizationManager.OnLanguageChange.Add(Refresh);

        public void Follow(Label label, Func<string> translate)
        {
            (this.label, this.translate) = (label, translate);
            label.Text = written = translate();
        }

        void Refresh()
        {
            if (label.Text == written)
                Follow(label, translate);
        }
    }
}
