/*
 * Describes the look of text as an immutable value and copies it onto labels. The named styles are
 * shared starting points; the modifiers return changed copies, so they chain, as in
 * Strong.OneLine.OfSize(36), without altering the shared style. ApplyTo ends the chain by writing
 * the values to a label.
 */
namespace Zandrel.Theme;

public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
}

/// <summary>How a piece of text looks. The named styles are ink, for cards; <see cref="Light"/> is their form for dark ground.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    /// <summary>Nothing is set, or shrinks, below this.</summary>
    public const float SmallestSize = 36;

    public static readonly TextStyle Hero = new(120, FontWeight.Bold, Palette.Ink);
    public static readonly TextStyle Title = new(76, FontWeight.SemiBold, Palette.Ink);
    public static readonly TextStyle Clue = new(64, FontWeight.Medium, Palette.Ink);
    public static readonly TextStyle Heading = new(54, FontWeight.SemiBold, Palette.Ink);
    /// <summary>
    /// The swatch converts implicitly to its face colour.
    /// </summary>
    public static readonly TextStyle Score = new(52, FontWeight.SemiBold, Palette.Violet);
    public static readonly TextStyle Body = new(48, FontWeight.Medium, Palette.Ink);
    public static readonly TextStyle Strong = new(44, FontWeight.SemiBold, Palette.Ink);
    public static readonly TextStyle Caption = new(38, FontWeight.Medium, Palette.InkSoft);

    public Vector2 Alignment { get; init; } = Anchor.Center;

    public bool Wraps { get; init; } = true;

    public bool IsRich { get; init; }

    public float Outline { get; init; }

    /// <summary>
    /// Soft ink turns lilac, so that secondary text stays distinct on dark ground; any other
    /// colour, such as the violet of Score, turns white.
    /// </summary>
    public TextStyle Light => In(Color == Palette.InkSoft ? Palette.Lilac : Color.White);

    public TextStyle Left => this with { Alignment = Anchor.Left };

    public TextStyle Right => this with { Alignment = Anchor.Right };

    public TextStyle OneLine => this with { Wraps = false };

    /// <summary>Reads markup. Whatever comes from outside has to go through <see cref="RichText.Escape"/> first.</summary>
    public TextStyle Rich => this with { IsRich = true };

    /// <summary>White with an ink edge, for text over scenery.</summary>
    public TextStyle Outlined => this with { Color = Color.White, Outline = Size / 11 };

    public TextStyle In(Color color) => this with { Color = color };

    /// <summary>
    /// Leaves Outline alone, so resize before Outlined: Hero.Outlined has an edge of 120 / 11,
    /// about 10.9, and would keep it at size 60.
    /// </summary>
    public TextStyle OfSize(float size) => this with { Size = size };

    /// <summary>
    /// Changes the given label and returns it as its own type, so that building it can go on in one
    /// expression.
    /// </summary>
    public T ApplyTo<T>(T label)
        where T : Label
    {
        (label.Typeface, label.BoldTypeface) = (TypefaceOf(Weight), TypefaceOf(FontWeight.Bold));
        (label.FontSize, label.MinFontSize) = (Size, SmallestSize);
        (label.Color, label.OutlineColor, label.OutlineWidth) = (Color, Palette.Ink, Outline);
        (label.Alignment, label.Wrap, label.Rich) = (Alignment, Wraps, IsRich);
        return label;
    }

    /// <summary>
    /// Any weight but Medium and SemiBold gets the bold typeface.
    /// </summary>
    private static Typeface TypefaceOf(FontWeight weight) => Typeface.Load(weight switch
    {
        FontWeight.Medium => "Fonts/Fredoka_500Medium",
        FontWeight.SemiBold => "Fonts/Fredoka_600SemiBold",
        _ => "Fonts/Fredoka_700Bold",
    });
}
