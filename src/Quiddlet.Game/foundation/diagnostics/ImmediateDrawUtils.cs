/*
 * Draws outlined text and splitters through a Painter, and derives overlay styles from the current
 * ImmediateSkin with sizes taken from the viewport. The style getters return changed copies, so
 * the shared skin stays as it is. The scrollbar pair is different: it replaces
 * ImmediateSkin.Current, and the change lasts until it is reset. Both of its methods start from
 * OriginalSkin, so repeated overrides do not build on each other.
 */
using SkiaSharp;

namespace Zandrel.Presentation.Utils;

/// <summary>Drawing and sizes for debug overlays, which paint themselves anew each time rather than keep scene objects.</summary>
public static class ImmediateDrawUtils
{
    private const int Outline = 2;

    private static readonly Lazy<SKTypeface> Regular = new(() => LoadTypeface("Fonts/Fredoka_500Medium"));
    private static readonly Lazy<SKTypeface> Bold = new(() => LoadTypeface("Fonts/Fredoka_700Bold"));
    private static readonly PerRun<ImmediateSkin> OriginalSkin = new(() => ImmediateSkin.Current);

    private static ImmediateSkin Skin => ImmediateSkin.Current;

    private static int Width => (int)Viewport.Size.X;

    private static int Height => (int)Viewport.Size.Y;

    public static void DrawLabel(this Painter painter, string text, Vector2 anchor) => painter.DrawLabel(text, Color.White, anchor);

    /// <summary>Draws text with a black outline; unless told otherwise, white and at the top left.</summary>
    public static void DrawLabel(this Painter painter, string text, Color? color = null, Vector2? anchor = null)
    {
        var style = GetLabelStyle(color ?? Color.White, anchor ?? Anchor.TopLeft);
        // Leaves room on each side for the outline, whose copies lie 2 units away from the text.
        var area = SKRect.Inflate(painter.Bounds, -Outline, -Outline);
        using var font = new SKFont((style.Bold ? Bold : Regular).Value, style.FontSize);
        var lines = text.Split('\n');
        // Y runs from 0 at the bottom to 1 at the top. With an area from 2 to 102 and two lines
        // spaced 20 apart, 0 starts the block at 62, 0.5 at 32 and 1 at 2.
        var top = float.Lerp(area.Bottom - (lines.Length * font.Spacing), area.Top, style.Alignment.Y);

        foreach (var (row, line) in lines.Index())
        {
            // Each line is measured by itself, so centred or right-aligned text lines up row by
            // row rather than as one block.
            var x = float.Lerp(area.Left, area.Right - font.MeasureText(line), style.Alignment.X);
            // DrawText expects the baseline. Skia's ascent is negative, so subtracting it moves
            // down from the top of the line.
            var y = top + (row * font.Spacing) - font.Metrics.Ascent;
            // The offsets -2, 0 and 2 on both axes give nine positions. The middle one is skipped,
            // which leaves eight black copies, and the coloured text must come after them to lie
            // on top.
            for (var dx = -Outline; dx <= Outline; dx += Outline)
            {
                for (var dy = -Outline; dy <= Outline; dy += Outline)
                {
                    if (dx != 0 || dy != 0) painter.Canvas.DrawText(line, x + dx, y + dy, SKTextAlign.Left, font, painter.Fill(Color.Black));
                }
            }

            painter.Canvas.DrawText(line, x, y, SKTextAlign.Left, font, painter.Fill(style.TextColor));
        }
    }

    /// <summary>Draws a hairline across the whole width, this far below the top.</summary>
    public static void DrawSplitter(this Painter painter, float y) =>
        painter.Canvas.DrawRect(painter.Bounds.Left, painter.Bounds.Top + y, painter.Bounds.Width, 1, painter.Fill(Skin.Label.TextColor));

    public static ImmediateStyle GetLabelStyle(Color color, Vector2 anchor) =>
        Skin.Label with { TextColor = color, Alignment = anchor, Bold = true, FontSize = GetFontSize() };

    public static ImmediateStyle GetButtonStyle() => Skin.Button with { FontSize = GetFontSize() };

    public static ImmediateStyle GetHorizontalSliderStyle() => Skin.HorizontalSlider with { FixedHeight = Height / 15 };

    public static ImmediateStyle GetHorizontalSliderThumbStyle() =>
        Skin.HorizontalSliderThumb with { FixedWidth = Width / 15, FixedHeight = Height / 15 };

    /// <summary>Widens the skin's scrollbar until <see cref="ResetVerticalScrollbarStyle"/>.</summary>
    public static void OverrideVerticalScrollbarStyle() => SetScrollbar(
        OriginalSkin.Value.VerticalScrollbar with { FixedWidth = Width / 15 },
        OriginalSkin.Value.VerticalScrollbarThumb with { FixedWidth = Width / 15 });

    /// <summary>
    /// Only the two scrollbar styles go back; whatever else has changed in the current skin is
    /// kept.
    /// </summary>
    public static void ResetVerticalScrollbarStyle() =>
        SetScrollbar(OriginalSkin.Value.VerticalScrollbar, OriginalSkin.Value.VerticalScrollbarThumb);

    public static int GetButtonHeight() => Height / 15;

    public static int GetVerialSpaceHeight() => Height / 35;

    /// <summary>
    /// Integer division drops the fraction: a height of 1080 gives 2152 / 100 = 21, and a height
    /// below 54 gives 0.
    /// </summary>
    public static int GetFontSize() => ((2 * Height) - 8) / 100;

    private static void SetScrollbar(ImmediateStyle bar, ImmediateStyle thumb) =>
        ImmediateSkin.Current = Skin with { VerticalScrollbar = bar, VerticalScrollbarThumb = thumb };

    /// <summary>
    /// Runs when a Lazy field is first read, so a weight is loaded once and only if a label needs
    /// it. A missing resource falls back to Skia's default typeface.
    /// </summary>
    private static SKTypeface LoadTypeface(string name) =>
        Resources.LoadBytes(name) is { } bytes ? SKTypeface.FromData(SKData.CreateCopy(bytes)) : SKTypeface.Default;
}
