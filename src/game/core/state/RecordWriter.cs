/*
 * Gathers bytes through chained calls whose order is the record's layout, and which RecordReader
 * must repeat.
 */
namespace Veltrana.Game.Core;

/// <summary>Builds a big-endian record for the other device.</summary>
sealed class RecordWriter
{
    readonly List<byte> bytes = [];

    public RecordWriter Int(int value) => Append(value.ToByteArray());

    public RecordWriter Floats(params float[] values) => Append(values.SelectMany(value => value.ToByteArray()));

    public RecordWriter Text(string value)
    {
        var text = value.ToByteArray();
        // The length counts bytes, not characters, as the reader takes that many bytes.
        return Int(text.Length).Append(text);
    }

    public RecordWriter Flags(params bool[] flags)
    {
        // Pads with false up to eight, so that the flags fill one byte; a ninth would be dropped.
        Array.Resize(ref flags, 8);
        return Append([flags.ToByte()]);
    }

    public byte[] ToArray() => [.. bytes];

    RecordWriter Append(IEnumerable<byte> more)
    {
        bytes.AddRange(more);
        return this;
    }
}
