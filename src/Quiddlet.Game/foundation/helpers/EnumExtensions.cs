/*
 * Lists, parses and describes enum members by way of the framework's own enum support and
 * reflection.
 */
using System.ComponentModel;
using System.Reflection;

namespace Zandrel.Utils.Extensions;

public static class EnumExtensions
{
    /// <summary>
    /// The framework sorts by unsigned value, which puts negative members last; Order restores -1,
    /// 0, 1.
    /// </summary>
    public static List<T> GetValues<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    /// <summary>
    /// An unknown name throws, while numeric text is accepted even if no member has that value.
    /// </summary>
    public static T EnumParseIgnoreCase<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>The text of the enumerator's <see cref="DescriptionAttribute"/>.</summary>
    public static string GetDescription<T>(this T e, string defaultValue) where T : IConvertible =>
        e is Enum member && Enum.GetName(member.GetType(), member) is { } name
            ? member.GetType().GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? defaultValue
            : defaultValue;
}
