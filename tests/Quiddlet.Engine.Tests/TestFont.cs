/*
 * Loads the typeface that the label and layout tests use.
 */
namespace Quiddlet.Engine.Tests;

internal static class TestFont
{
    public static Typeface Value => Typeface.Load("Fonts/Fredoka_500Medium");
}
