namespace Zandrel.Utils.Extensions;

public static class ListExtensions
{
    /// <summary>Shuffles in place. Not an extension: <c>list.Shuffle()</c> is the lazy one, which leaves the list alone.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var index = 0; index < list.Count - 1; index++)
        {
            var drawn = App.Random.Next(index, list.Count);
            (list[index], list[drawn]) = (list[drawn], list[index]);
        }
    }

    public static List<List<T>> ChunkBy<T>(this IEnumerable<T> list, int chunkSize) =>
        [.. list.Chunk(chunkSize).Select(chunk => chunk.ToList())];
}
