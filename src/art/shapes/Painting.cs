using SkiaSharp;

namespace Veltrana.Art;

/// <summary>Short ways to paint generated pictures.</summary>
public static class Painting
{
    extension(Vector3 colour)
    {
        public Color AsColor => Color.From(new Vector4(colour, 1));

        public SKColor AsSkia => new(Shaping.ToByte(colour.X), Shaping.ToByte(colour.Y), Shaping.ToByte(colour.Z));
    }

    /// <summary>Four bytes a pixel, each pixel a function of its column and row. Rows are made in parallel.</summary>
    public static byte[] Pixels(int width, int height, Func<int, int, Vector4> pixel)
    {
        var bytes = new byte[width * height * 4];
        Parallel.For(0, height, row =>
        {
            for (int column = 0, at = row * width * 4; column < width; column++, at += 4)
            {
                var value = Vector4.ClampNative(pixel(column, row), Vector4.Zero, Vector4.One) * 255.4f;
                (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (
                    (byte)value.X,
                    (byte)value.Y,
                    (byte)value.Z,
                    (byte)value.W
                );
            }
        });
        return bytes;
    }
}
