namespace Zandrel.Utils.Extensions;

public static class ListExtensions
{
    public static List<List<T>> ChunkBy<T>(this IEnumerable<T> list, int chunkSize) => [.. list.Chunk(chunkSize).Select(chunk => chunk.ToList())];
}
