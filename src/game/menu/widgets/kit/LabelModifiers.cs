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
            var follower = label.Node.Get<AutoLocalizeText>() ?? label.Node.Add(new AutoLocalizeText(label, key));
            (follower.key, follower.objects) = (key, [.. arguments.Select(argument => $"{argument}")]);
            follower.SetText();
            return label;
        }

        public Label Says(string text) => label.Configure(l => l.Text = text);

        /// <summary>
        /// Writes a text of numbers, prices or dates now, and again in the language's own way whenever the language
        /// changes, until the label is given another text.
        /// </summary>
        public Label Composed(Func<string> text)
        {
            var follower = label.Node.Get<ComposedText>() ?? label.Node.Add(new ComposedText(label));
            follower.compose = text;
            follower.Write();
            return label;
        }

        public Label Priced(int amount, VirtualCurrency currency, bool grayscale = false) =>
            label.Composed(() => UIUtils.PriceText(amount, currency, grayscale)).Tint(Palette.TextOf(currency));

        public Label PricedPlainly(int amount, VirtualCurrency currency) =>
            label.Says(UIUtils.PlainPriceText(amount, currency)).Tint(Palette.TextOf(currency));

        public Label Caps() => label.Configure(l => l.Style = l.Style with { AllCaps = true });
    }
}
