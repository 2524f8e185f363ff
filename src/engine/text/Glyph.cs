namespace Veltrana.Engine.Widgets;

/// <summary>One character or inline sprite of a text, with what the tags around it say.</summary>
/// <param name="Scale">Its size as a multiple of the label's font size.</param>
readonly record struct Glyph(
    int Character,
    TextStyle Style,
    float Scale,
    Color? Color,
    string? Link,
    Sprite? Sprite = null
)
{
    public const int SpriteCharacter = 0xFFFC;

    public bool IsBreak => Character == '\n';
    public bool IsSpace => Character == ' ';
    public Font Font => Font.Of(Style.Weight);
}
