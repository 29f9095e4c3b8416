/*
 * Translates a fixed set of colour names into hexadecimal text, two digits each for red, green,
 * blue and opacity.
 */
namespace Zandrel.Logger.Utilities;

public static class TagColors
{
    public enum TagColor
    {
        Aqua, Black, Blue, Brown, Darkblue, Fuchsia, Green, Grey, Lightblue, Lime,
        Maroon, Navy, Olive, Orange, Purple, Red, Silver, Teal, White, Yellow,
    }

    /// <summary>
    /// Each value ends in ff, which is fully opaque. Orange, for example, is ff, a5, 00: red 255,
    /// green 165, blue 0. Green is the half-bright 008000, while Lime is the full 00ff00. A new
    /// member needs its own arm here, or asking for it throws.
    /// </summary>
    public static string GetHexaFrom(TagColor tagColor) => tagColor switch
    {
        TagColor.Aqua => "#00ffffff",
        TagColor.Black => "#000000ff",
        TagColor.Blue => "#0000ffff",
        TagColor.Brown => "#a52a2aff",
        TagColor.Darkblue => "#0000a0ff",
        TagColor.Fuchsia => "#ff00ffff",
        TagColor.Green => "#008000ff",
        TagColor.Grey => "#808080ff",
        TagColor.Lightblue => "#add8e6ff",
        TagColor.Lime => "#00ff00ff",
        TagColor.Maroon => "#800000ff",
        TagColor.Navy => "#000080ff",
        TagColor.Olive => "#808000ff",
        TagColor.Orange => "#ffa500ff",
        TagColor.Purple => "#800080ff",
        TagColor.Red => "#ff0000ff",
        TagColor.Silver => "#c0c0c0ff",
        TagColor.Teal => "#008080ff",
        TagColor.White => "#ffffffff",
        TagColor.Yellow => "#ffff00ff",
        _ => throw new ArgumentOutOfRangeException(nameof(tagColor)),
    };
}
