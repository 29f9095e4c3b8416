namespace Zandrel.Presentation.Utils;

/// <summary>How one kind of element of a debug overlay looks. A size of 0 leaves the choice to whoever draws it.</summary>
public sealed record ImmediateStyle
{
    public Color TextColor { get; init; } = Color.White;

    public Vector2 Alignment { get; init; } = Anchor.TopLeft;

    public bool Bold { get; init; }

    public int FontSize { get; init; }

    public int FixedWidth { get; init; }

    public int FixedHeight { get; init; }
}

/// <summary>The styles that debug overlays start from.</summary>
public sealed record ImmediateSkin
{
    private static readonly PerRun<ImmediateSkin> InUse = new(() => new ImmediateSkin());

    public static ImmediateSkin Current
    {
        get => InUse.Value;
        set => InUse.Value = value;
    }

    public ImmediateStyle Label { get; init; } = new();

    public ImmediateStyle Button { get; init; } = new() { Alignment = Anchor.Center };

    public ImmediateStyle HorizontalSlider { get; init; } = new();

    public ImmediateStyle HorizontalSliderThumb { get; init; } = new();

    public ImmediateStyle VerticalScrollbar { get; init; } = new();

    public ImmediateStyle VerticalScrollbarThumb { get; init; } = new();
}
