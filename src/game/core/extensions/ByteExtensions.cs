/*
 * Turns numbers and texts into bytes and back. A number takes four bytes, the most significant
 * first. A text is bare UTF-8 with no length in front, so whoever reads it must know its length in
 * bytes. Two further helpers pack eight flags into a byte and test one bit.
 */
using System.Buffers.Binary;
using System.Text;

namespace Veltrana.Game.Core;

/// <summary>Big-endian conversions, whatever the device's own byte order.</summary>
public static class ByteExtensions
{
    public static byte[] ToByteArray(this int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Goes through the float's bit pattern, so 1f becomes 3F 80 00 00, which ToFloat turns back
    /// into 1f.
    /// </summary>
    public static byte[] ToByteArray(this float value) => BitConverter.SingleToInt32Bits(value).ToByteArray();

    public static byte[] ToByteArray(this string value) => Encoding.UTF8.GetBytes(value);

    /// <summary>
    /// Throws when fewer than four bytes are left from startIndex.
    /// </summary>
    public static int ToInt(this byte[] bytes, int startIndex) =>
        BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(startIndex));

    public static float ToFloat(this byte[] bytes, int startIndex) =>
        BinaryPrimitives.ReadSingleBigEndian(bytes.AsSpan(startIndex));

    public static string ToString(this byte[] bytes, int startIndex, int length) =>
        Encoding.UTF8.GetString(bytes, startIndex, length);

    /// <summary>Bool i becomes bit i. Any count but eight gives 0.</summary>
    public static byte ToByte(this bool[] bools) =>
        (byte)(bools.Length == 8 ? bools.Select((set, bit) => set ? 1 << bit : 0).Sum() : 0);

    /// <summary>
    /// Bit 0 is the lowest: in 5, bits 0 and 2 are set.
    /// </summary>
    public static bool GetBit(this byte b, int bitNumber) => (b & (1 << bitNumber)) != 0;
}
