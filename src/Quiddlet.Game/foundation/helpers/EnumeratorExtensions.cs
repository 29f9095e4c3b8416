/*
 * Shuffles a sequence lazily and finds the position of the first match.
 */
namespace Zandrel.Utils.Extensions;

public static class EnumeratorExtensions
{
    /// <inheritdoc cref="Shuffle{T}(IEnumerable{T}, Random)"/>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source) => source.Shuffle(App.Random);

    /// <summary>A lazy permutation; each enumeration draws a new order.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        var buffer = source.ToList();
        for (var i = 0; i < buffer.Count; i++)
        {
            var drawn = rng.Next(i, buffer.Count);
            yield return buffer[drawn];
            // Moves the undrawn item at i into the slot just used. With A, B, C and a first draw
            // of 2, C is yielded and A, B remain in slots 2 and 1.
            buffer[drawn] = buffer[i];
        }
    }

    /// <summary>
    /// Stops at the first match and gives -1 when there is none.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> source, Func<T, bool> predicate) =>
        source.Index().Where(entry => predicate(entry.Item)).Select(entry => entry.Index).FirstOrDefault(-1);
}
