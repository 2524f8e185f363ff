/*
 * Loads each named sprite through Sprites.Get when the type initialises; a picture's place in its
 * array is its number, so reordering or inserting names changes what existing tags show.
 */
namespace Veltrana.Game.Menu;

/// <summary>The pictures that a label's sprite tags number.</summary>
public static class SpriteSheets
{
    public static readonly Sprite[] Currency = Of(
        "icons/coin",
        "icons/gem",
        "icons/trophy",
        "icons/cards",
        "icons/coin-grey",
        "icons/gem-grey"
    );
    public static readonly Sprite[] Clock = Of("icons/clock");
    public static readonly Sprite[] Rarity = Of("cards/rare", "cards/epic", "cards/legendary");

    static Sprite[] Of(params string[] names) => [.. names.Select(Sprites.Get)];
}
