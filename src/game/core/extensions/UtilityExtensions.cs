namespace Veltrana.Game.Core;

/// <summary>Odd shorthands for numbers and buttons.</summary>
public static partial class UtilityExtensions
{
    public static float RoundTo(this float value, int digits) => Helpers.RoundTo(value, digits);
}
