namespace Veltrana.Game.Cards;

public abstract partial class CardWindow
{
    /// <summary>The card large on a stage with its kind beside it, over what else the window says of it.</summary>
    protected Window PropertyWindow(Widget card, out Label kind, Widget underKind, params IEnumerable<Widget?> below)
    {
        kind = Kit.Headline(null, TextSize.Title, TextStyles.Mint).Max(height: 150);
        var stage = Kit.Stage(Ui.Row(Space.Large, card, Ui.Column(Space.Large, kind, underKind).Flex()));
        return Kit.Window(LocalizationKeys.Cards, CloseWindow, [stage, .. below]);
    }
}
