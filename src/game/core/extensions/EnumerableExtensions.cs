/*
 * Copies the source, then at each step returns a random item of those still left, so a caller that
 * stops early saves the remaining draws.
 */
namespace Veltrana.Game.Core;

/// <summary>Shuffles lazily: the source is read when the first element is asked for.</summary>
public static class EnumerableExtensions
{
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => Shuffle(source, new Random());

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        // The checks stand outside the iterator so that a null fails at the call, not at the first
        // element.
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return Draw();

        IEnumerable<T> Draw()
        {
            var left = source.ToList();
            for (var i = 0; i < left.Count; i++)
            {
                var drawn = rng.Next(i, left.Count);
                yield return left[drawn];
                // The item at i takes the drawn one's place and can still be drawn; slot i is not
                // read again.
                left[drawn] = left[i];
            }
        }
    }
}
