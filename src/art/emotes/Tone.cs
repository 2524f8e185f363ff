/*
 * Pairs two 0xRRGGBB colours without alpha, which Pen adds when it paints; its Shape shades from
 * Light at the top to Dark at the bottom, so a swapped pair looks lit from below.
 */
namespace Veltrana.Art.Emotes;

/// <summary>A colour in the light and in the shade.</summary>
readonly record struct Tone(uint Light, uint Dark)
{
    public static readonly Tone Cotton = new(0xFFFFFF, 0xD3E2EC),
        Gold = new(0xFFE880, 0xF2A818),
        Water = new(0xD2F4FF, 0x4DBDF8),
        Steel = new(0x5B6C78, 0x1E2A33),
        Red = new(0xFF7A70, 0xD92B3C),
        Leaf = new(0xB4EE50, 0x3FA022),
        Sky = new(0x8FE0FF, 0x229FEE),
        Mint = new(0xA8F4DC, 0x22B8A4),
        Lime = new(0xD4F77A, 0x62BC1F),
        Sun = new(0xFFF09A, 0xFFB21F),
        Ember = new(0xFFC869, 0xFF7A29),
        Violet = new(0xD9B2FF, 0x8E48EE),
        Dusk = new(0x9DB4F5, 0x4A5CC8);
}
