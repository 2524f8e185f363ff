/*
 * Gives layouts shared gaps and fixed sizes as compile-time constants; the tutorial guide, for
 * example, insets its bubble text by Huge and trims its bubble by Medium on either side.
 */
namespace Veltrana.Game.Menu;

/// <summary>The interface's measures, in canvas units.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 32;
    public const float Huge = 48;

    public const float Margin = 32;
    public const float Header = 124;
    public const float Navigation = 152;
    public const float WindowWidth = 952;
    public const float CardWidth = 228;
    public const float CardHeight = 284;
}
