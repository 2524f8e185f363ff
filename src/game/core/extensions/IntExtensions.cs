namespace Veltrana.Game.Core;

/// <summary>Writes numbers for the player.</summary>
public static class IntExtensions
{
    public static string FormatNumber(this int number) => Numbers.Whole(number);
}
