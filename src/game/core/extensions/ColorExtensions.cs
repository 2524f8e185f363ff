/*
 * Writes a colour as #RRGGBB, leaving out its alpha, and copies a colour with another alpha.
 */
namespace Veltrana.Game.Core;

/// <summary>Colours for rich text and for fades.</summary>
public static class ColorExtensions
{
    public static string ToHexString(this Color c) => $"#{ToByte(c.R):X2}{ToByte(c.G):X2}{ToByte(c.B):X2}";

    public static Color GetColorWithAlpha(this Color c, float alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>
    /// Clamping keeps a channel above 1 from overflowing the byte. The cast cuts off the fraction,
    /// so 0.5 gives 127.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255);
}
