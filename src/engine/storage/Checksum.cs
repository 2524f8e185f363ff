using System.Security.Cryptography;

namespace Veltrana.Engine;

/// <summary>
/// The checksum that a kept file carries after its content, so that a damaged file is known for one and not read as
/// if it were whole. Files kept before there were checksums have none and are taken as they are.
/// </summary>
public static class Checksum
{
    public const int Length = SHA256.HashSizeInBytes;

    public static byte[] Of(ReadOnlySpan<byte> content) => SHA256.HashData(content);

    public static bool Matches(ReadOnlySpan<byte> content, ReadOnlySpan<byte> checksum) =>
        checksum.Length == Length && Of(content).AsSpan().SequenceEqual(checksum);
}
