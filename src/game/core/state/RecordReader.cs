/*
 * Walks through a byte array once, from front to back. The reads share one position, so fields
 * must be asked for in the order they were written.
 */
namespace Veltrana.Game.Core;

/// <summary>Reads a big-endian record from the other device, trusting none of its lengths.</summary>
sealed class RecordReader(byte[] bytes)
{
    int position;

    public byte Byte() => bytes[Take(1)];

    public int Int() => bytes.ToInt(Take(sizeof(int)));

    public float Float() => bytes.ToFloat(Take(sizeof(float)));

    public Vector3 Vector() => new(Float(), Float(), Float());

    public string Text()
    {
        var length = Int();
        return bytes.ToString(Take(length), length);
    }

    public T Enum<T>()
        where T : struct, Enum
    {
        // Unboxing straight to T works only for an enum whose underlying type is int.
        var value = (T)(object)Int();
        return System.Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"{value} is no {typeof(T).Name}.");
    }

    public void End()
    {
        if (position != bytes.Length)
            throw new InvalidDataException("The record is longer than its fields.");
    }

    int Take(int count)
    {
        // Compares with the bytes that remain, because position + count could overflow for a huge
        // length. With 10 bytes and position 4, a count of 6 passes and 7 throws.
        if (count < 0 || count > bytes.Length - position)
            throw new InvalidDataException("The record is shorter than its fields.");
        position += count;
        return position - count;
    }
}
