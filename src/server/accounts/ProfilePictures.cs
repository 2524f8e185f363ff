/*
 * Answers requests for a PNG portrait that is computed anew each time from the id in the route,
 * with nothing stored or looked up. Draw hashes the id to choose two colours, paints the pixel
 * rows into a zlib stream and wraps the result in PNG chunks. An id that belongs to no account
 * gets a picture too.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Veltrana.Server.Accounts;

/// <summary>Draws each social account a picture of its own: a figure in the colours that its id picks.</summary>
static class ProfilePictures
{
    const int Size = 128;

    static readonly Vector3[] Palette =
    [
        new(38, 132, 214),
        new(46, 160, 96),
        new(232, 122, 48),
        new(142, 92, 204),
        new(220, 76, 96),
        new(24, 160, 168),
        new(222, 168, 36),
        new(84, 104, 200),
    ];

    public static void Map(WebApplication app) =>
        app.MapMethods(ServerPaths.Pictures + "/{id}.png", [HttpMethods.Get, HttpMethods.Head], http =>
            http.WriteBytes(Draw(http.RouteValue("id")), "image/png")
        );

    static byte[] Draw(string id)
    {
        // Equal ids give equal colours. Eight divides 256 evenly, so no colour is favoured: a byte
        // of 13 picks index 5.
        byte[] seed = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        var ground = Palette[seed[0] % Palette.Length];
        var shirt = Vector3.Lerp(Palette[seed[1] % Palette.Length], new Vector3(255), 0.65f);

        using var rows = new MemoryStream();
        // Disposing the packer flushes its buffer and ends the zlib data, so rows is complete only
        // after this block.
        using (var packer = new BufferedStream(new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true)))
        {
            for (int y = 0; y < Size; y++)
            {
                // A PNG row begins with its filter type, and 0 means unfiltered.
                packer.WriteByte(0);
                for (int x = 0; x < Size; x++)
                {
                    var point = new Vector2(x, y);
                    var colour = ground * (1 - 0.3f * y / Size);
                    colour = Vector3.Lerp(colour, shirt, Disc(point, new(64, 130), 48));
                    colour = Vector3.Lerp(colour, new Vector3(250, 246, 238), Disc(point, new(64, 52), 25));
                    packer.Write([(byte)colour.X, (byte)colour.Y, (byte)colour.Z]);
                }
            }
        }
        byte[] signature = [0x89, .. "PNG\r\n\u001a\n"u8];
        byte[] header = [.. BigEndian(Size), .. BigEndian(Size), 8, 2, 0, 0, 0];
        return
        [
            .. signature,
            .. Chunk([.. "IHDR"u8, .. header]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <summary>
    /// Gives coverage from 0 to 1, which smooths the edge: at radius 25, a distance of 24.6 gives
    /// 0.4.
    /// </summary>
    static float Disc(Vector2 point, Vector2 centre, float radius) =>
        Math.Clamp(radius - Vector2.Distance(point, centre), 0, 1);

    /// <summary>
    /// The length leaves out the four type bytes, so IEND gets 0, while the checksum covers them.
    /// </summary>
    static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(Crc32(typeAndData))];

    static byte[] BigEndian(uint value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    static uint Crc32(byte[] bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        return ~crc;
    }
}
