/*
 * Repeats the mask once per char: "cat" with "*" gives "***".
 */
namespace Zandrel.Core.Riddles.Domain;

public static class RiddleMask
{
    public static string MaskAll(string value, string replace) => string.Concat(Enumerable.Repeat(replace, value.Length));
}
