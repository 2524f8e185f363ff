/*
 * Holds the fixed looks of the two golfers, which the drawing code reads to pick its colours,
 * outlines and widths.
 */
namespace Veltrana.Art.Emotes;

/// <summary>The colours and build of one of the two golfers who act the emotes.</summary>
sealed record Character(bool IsWoman, Tone Skin, Tone Hair, uint Iris, Tone Shirt, Tone Cap, Tone Brim, uint Badge)
{
    public static readonly Character Man = new(
        IsWoman: false,
        Skin: new(0xFFD6B0, 0xF0AC7E),
        Hair: new(0x96562A, 0x633418),
        Iris: 0x2A86E0,
        Shirt: new(0xFF5548, 0xD5262C),
        Cap: Tone.Cotton,
        Brim: new(0x3F5EA6, 0x223868),
        Badge: 0x2C4478
    );

    public static readonly Character Woman = new(
        IsWoman: true,
        Skin: new(0xFBC498, 0xE49A68),
        Hair: new(0x8E4A26, 0x552612),
        Iris: 0x2FA060,
        Shirt: new(0xFF6FAE, 0xE0327F),
        Cap: new(0x45E0D6, 0x12A8A8),
        Brim: Tone.Cotton,
        Badge: Pen.White
    );

    /// <summary>
    /// Measured outwards from the middle of the body. Upper arms start 4 further in, at 48 for the
    /// man and 40 for the woman, and mirroring serves the other side.
    /// </summary>
    public float Shoulder => IsWoman ? 44 : 52;
    public float ArmWidth => IsWoman ? 18 : 22;
}
