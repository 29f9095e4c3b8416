/*
 * Lists, counts and parses the values of any enum.
 */
namespace Zandrel.QuizmoltRoulette.Extensions;

public static class EnumExtensions
{
    public static IReadOnlyCollection<T> GetValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    public static int Count<T>()
        where T : struct, Enum => GetValues<T>().Count;

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined sends an undefined "42" to the default.
    /// </summary>
    public static T ToEnum<T>(string? toParse, T defaultValue)
        where T : struct, Enum => Enum.TryParse<T>(toParse, ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : defaultValue;
}
