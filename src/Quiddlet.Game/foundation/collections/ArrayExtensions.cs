namespace Zandrel.Extensions.Collections;

public static class ArrayExtensions
{
    /// <summary>Writes a, b and c as "[a],[b],[c]".</summary>
    public static string ToListString<T>(this IEnumerable<T> items) => $"[{string.Join("],[", items)}]";
}
