using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veltrana.Game.Opponents;

/// <summary>A ".sav" file: JSON with one replay under the key "data". An absent list stays absent, which validation relies on.</summary>
public static class ReplayFile
{
    public const string TimeFormat = "yyyy-MM-dd_HH-mm-ss";

    const string Key = "data";

    static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

    public static byte[] Write(ReplayDataInternal replay) =>
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, ReplayDataInternal> { [Key] = replay }, Options);

    /// <summary>Null when the bytes are no replay file.</summary>
    public static ReplayDataInternal? Read(byte[] file)
    {
        try
        {
            return JsonSerializer
                .Deserialize<Dictionary<string, ReplayDataInternal>>(file, Options)
                ?.GetValueOrDefault(Key);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Name(ReplayDataInternal replay, DateTime time) =>
        FormattableString.Invariant(
            $"{replay.playerData?.FirstOrDefault()}_{replay.lvlName}_{time.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture)}_{RandomEnding()}"
        );

    /// <summary>The last eight characters of a name.</summary>
    public static string RandomEnding() => $"{Rng.Range(1000, 10000)}.sav";

    /// <summary>The recordings that ship with the game are packed.</summary>
    public static byte[] Pack(byte[] file)
    {
        using var packed = new MemoryStream();
        using (var packer = new GZipStream(packed, CompressionLevel.SmallestSize))
            packer.Write(file);
        return packed.ToArray();
    }

    public static byte[] Unpack(byte[] packed)
    {
        using var file = new MemoryStream();
        using var unpacker = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        unpacker.CopyTo(file);
        return file.ToArray();
    }
}
