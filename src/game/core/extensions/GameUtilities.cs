/*
 * Joins the arrays in the order given into one new array.
 */
namespace Veltrana.Game.Core;

/// <summary>Joins arrays.</summary>
public static class GameUtilities
{
    public static T[] ConcatArrays<T>(params T[][] arrays) => [.. arrays.SelectMany(array => array)];
}
