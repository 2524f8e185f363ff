namespace Veltrana.Game.Cards;

/// <summary>One side of a compare window: the card on a stage under its name, with what may be done to it, over the rest.</summary>
static class CompareColumn
{
    const float Width = 416;

    public static Widget Of(
        float spacing,
        Widget name,
        Widget face,
        Widget action,
        params IEnumerable<Widget?> below
    ) =>
        Ui.Column(Space.Small, [Kit.Stage(Ui.Column(spacing, name, face, action)).Pad(Space.Small), .. below])
            .Width(Width);
}
