/*
 * Turns a value into one tag byte followed by its payload, and reads such bytes back. Encode runs
 * Write, TryDecode runs Read, and both recurse for lists, so a change to one kind's layout has to
 * be made in both methods. They share the table that Register fills: the sender finds an entry by
 * the value's type and the receiver by the code byte, so both ends need the same codes registered
 * before such values travel. A failure to encode reaches the caller as an exception, while a
 * failure to decode ends as a logged warning and false.
 */
using System.Numerics;

namespace Veltrana.Services;

/// <summary>Turns the game's values into the bytes that a room passes on, and back.</summary>
public sealed class RoomValues
{
    /// <summary>
    /// Read starts at depth 0, so eight lists inside one another are accepted and a ninth counts as
    /// an unknown kind. Without a limit, deeply nested bytes could overflow the stack, which no
    /// catch can stop.
    /// </summary>
    const int MaxDepth = 8;

    /// <summary>
    /// Keyed by the code that goes on the wire, so registering a code again replaces its earlier
    /// type.
    /// </summary>
    readonly Dictionary<byte, CustomType> customTypes = [];

    /// <summary>
    /// The numbers come from the order, Null being 0 and Floats 15, and they are what is sent. A
    /// new kind belongs at the end, as one put in between would shift the meaning of those after
    /// it.
    /// </summary>
    enum Tag : byte
    {
        Null,
        Bool,
        Byte,
        Int,
        Long,
        Float,
        Double,
        Text,
        Vector2,
        Vector3,
        Quaternion,
        Bytes,
        Ints,
        List,
        Custom,
        Floats,
    }

    /// <summary>Lets a class travel as one byte array. When the reader throws or gives null, the message is dropped.</summary>
    public void Register<T>(byte code, Func<T, byte[]> write, Func<byte[], object?> read) =>
        customTypes[code] = new(code, typeof(T), value => write((T)value), read);

    /// <summary>An enum travels as its int.</summary>
    public byte[] Encode(object? value)
    {
        using var bytes = new MemoryStream();
        Write(new BinaryWriter(bytes), value);
        return bytes.ToArray();
    }

    /// <summary>
    /// The result tells success, not the value, since a sent null decodes to null with true. Null
    /// or empty bytes fail at the first tag and give false.
    /// </summary>
    public bool TryDecode(byte[]? bytes, out object? value)
    {
        try
        {
            value = Read(new BinaryReader(new MemoryStream(bytes ?? [])), 0);
            return true;
        }
        catch (Exception failure)
        {
            // The bytes are another player's, and a custom type's reader may throw anything.
            EngineLog.Warning($"A room message was dropped: {failure.Message}");
            value = null;
            return false;
        }
    }

    /// <summary>
    /// The built-in kinds are tried before the custom ones. An int[] of two numbers takes 13 bytes:
    /// the tag, a four-byte count and two ints of four.
    /// </summary>
    void Write(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                Begin(Tag.Null);
                break;
            case bool flag:
                Begin(Tag.Bool).Write(flag);
                break;
            case byte number:
                Begin(Tag.Byte).Write(number);
                break;
            // The enum's type is not sent, so the receiver gets an int to cast. A value beyond
            // int's range throws an OverflowException.
            case int or Enum:
                Begin(Tag.Int).Write(Convert.ToInt32(value));
                break;
            case long number:
                Begin(Tag.Long).Write(number);
                break;
            case float number:
                Begin(Tag.Float).Write(number);
                break;
            case double number:
                Begin(Tag.Double).Write(number);
                break;
            case string text:
                Begin(Tag.Text).Write(text);
                break;
            case Vector2 v:
                WriteFloats(Begin(Tag.Vector2), v.X, v.Y);
                break;
            case Vector3 v:
                WriteFloats(Begin(Tag.Vector3), v.X, v.Y, v.Z);
                break;
            case Quaternion q:
                WriteFloats(Begin(Tag.Quaternion), q.X, q.Y, q.Z, q.W);
                break;
            case byte[] bytes:
                WriteBytes(Begin(Tag.Bytes), bytes);
                break;
            case int[] numbers:
                Begin(Tag.Ints).Write(numbers.Length);
                Array.ForEach(numbers, writer.Write);
                break;
            case float[] numbers:
                Begin(Tag.Floats).Write(numbers.Length);
                WriteFloats(writer, numbers);
                break;
            // Array covariance lets a string[] match here too, and it arrives as an object?[].
            // Items carry their own tags, so kinds can mix.
            case object?[] items:
                Begin(Tag.List).Write(items.Length);
                Array.ForEach(items, item => Write(writer, item));
                break;
            default:
                // IsInstanceOfType also accepts subclasses, so a value may travel under the code
                // of a registered base class.
                var custom = customTypes.Values.FirstOrDefault(type => type.Type.IsInstanceOfType(value))
                    ?? throw new ArgumentException($"A {value.GetType().Name} cannot be sent to a room.");
                Begin(Tag.Custom).Write(custom.Code);
                WriteBytes(writer, custom.Write(value));
                break;
        }

        BinaryWriter Begin(Tag tag)
        {
            writer.Write((byte)tag);
            return writer;
        }
    }

    /// <summary>
    /// The reads must run in the order of the writes, and ToArray makes the lazy ones happen at
    /// once. An unregistered custom code throws from the dictionary, which TryDecode turns into a
    /// dropped message.
    /// </summary>
    object? Read(BinaryReader reader, int depth) =>
        (Tag)reader.ReadByte() switch
        {
            Tag.Null => null,
            Tag.Bool => reader.ReadBoolean(),
            Tag.Byte => reader.ReadByte(),
            Tag.Int => reader.ReadInt32(),
            Tag.Long => reader.ReadInt64(),
            Tag.Float => reader.ReadSingle(),
            Tag.Double => reader.ReadDouble(),
            Tag.Text => reader.ReadString(),
            Tag.Vector2 => new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            Tag.Vector3 => new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            Tag.Quaternion => new Quaternion(
                reader.ReadSingle(),
                reader.ReadSingle(),
                reader.ReadSingle(),
                reader.ReadSingle()
            ),
            Tag.Bytes => reader.ReadBytes(Count(reader)),
            Tag.Ints => Enumerable.Range(0, Count(reader)).Select(_ => reader.ReadInt32()).ToArray(),
            Tag.Floats => Enumerable.Range(0, Count(reader)).Select(_ => reader.ReadSingle()).ToArray(),
            Tag.List when depth < MaxDepth => Enumerable
                .Range(0, Count(reader))
                .Select(_ => Read(reader, depth + 1))
                .ToArray(),
            Tag.Custom => customTypes[reader.ReadByte()].Read(reader.ReadBytes(Count(reader)))
                ?? throw new InvalidDataException("A custom value was rejected."),
            _ => throw new InvalidDataException("Unknown kind of value."),
        };

    /// <summary>
    /// An element takes at least one byte, so a count above the bytes left is refused before an
    /// array is made for it. With 10 bytes left, 11 and -1 throw. The check also matters because
    /// ReadBytes returns a shorter array instead of throwing at the end.
    /// </summary>
    static int Count(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new EndOfStreamException();
    }

    static void WriteBytes(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// Writes no count: a vector's tag implies it, and the float[] case writes its own first.
    /// </summary>
    static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            writer.Write(value);
    }

    sealed record CustomType(byte Code, Type Type, Func<object, byte[]> Write, Func<byte[], object?> Read);
}
