using Zandrel.EngineTranslationClient;

namespace Zandrel.Theme;

/// <summary>
/// The widgets that templates are made of, in the game's look. Bring it in with <c>using static</c>. Whatever has no size
/// of its own fills its parent, or in a stack takes the size of its content; see <see cref="NodeExtensions"/> for placing things.
/// </summary>
public static partial class Kit
{
    /// <summary>The margin between a screen's edge and its content.</summary>
    public const float Gutter = 48;

    public const float Gap = 24;
    public const float CardRadius = 48;
    public const float Lip = 14;

    /// <summary>Children on top of each other, each placed by its own anchors.</summary>
    public static SceneObject Group(string name, params ReadOnlySpan<INode> children) => new(name, children);

    public static SceneObject Group(params ReadOnlySpan<INode> children) => new("Group", children);

    public static StackLayout HStack(params ReadOnlySpan<INode> children) =>
        Group("Row", children).With(new StackLayout(Axis.Horizontal) { Spacing = Gap });

    public static StackLayout VStack(params ReadOnlySpan<INode> children) =>
        Group("Column", children).With(new StackLayout(Axis.Vertical) { Spacing = Gap });

    public static GridLayout Grid(Vector2 cell, int? columns = null, params ReadOnlySpan<INode> children) =>
        Group("Grid", children).With(new GridLayout { CellSize = cell, Columns = columns, Spacing = Gap, Alignment = Anchor.Top });

    /// <summary>Takes the spare room of a stack.</summary>
    public static SceneObject Spacer() => Group("Spacer").Grow();

    public static SceneObject Spacer(float size) => Group("Spacer").Sized(size);

    /// <summary>A label whose text the code sets.</summary>
    public static Label Label(TextStyle style, string text = "") => Group("Label").With(style.ApplyTo(new Label { Text = text }));

    /// <summary>A label that shows a text id in the player's language.</summary>
    public static Label Text(string textId, TextStyle style) => Label(style).Named(textId).Also(new LocalizedRichText { Tid = textId });

    /// <summary>A picture from the resources; with no name, one that the code sets.</summary>
    public static Image Picture(string? resource = null, ImageFit fit = ImageFit.Contain) =>
        Group("Picture").With(new Image { Sprite = resource is null ? null : Art(resource), Fit = fit });

    /// <summary>One of assets/Art/Icons. The white ones are meant to be tinted.</summary>
    public static Image Icon(string name, float size, Color? tint = null) =>
        Group("Icon").With(new Image { Sprite = Art($"Art/Icons/{name}"), Color = tint ?? Color.White }).Sized(size);

    /// <summary>One of assets/Art/Mascot: happy, cheer, sad, think, wave or sleep.</summary>
    public static Image Mascot(string mood, float size) => Picture($"Art/Mascot/{mood}").Named("Mascot").Sized(size);

    /// <summary>A picture that ships with the game, so a wrong name is a mistake in the template.</summary>
    public static Sprite Art(string resource) =>
        Resources.LoadSprite(resource) ?? throw new ArgumentException($"There is no picture '{resource}'.", nameof(resource));

    /// <summary>A flat rectangle, rounded if wanted.</summary>
    public static Shape Box(Color color, float radius = 0, params ReadOnlySpan<INode> children) =>
        Group("Box", children).With(new Shape { Color = color, Radius = radius });

    /// <summary>A pill, or a disc where it is square.</summary>
    public static Shape Pill(Color color, params ReadOnlySpan<INode> children) => Box(color, Shape.Round, children);

    public static Shape Outline(Color color, float width, float radius = Shape.Round) =>
        Group("Outline").With(new Shape { Color = color, Radius = radius, Stroke = width });

    /// <summary>A rounded block with a darker lip.</summary>
    public static Shape Slab(Swatch swatch, float radius = CardRadius, float lip = Lip) =>
        Group("Slab").With(new Shape { Color = swatch.Face, LipColor = swatch.Lip, Radius = radius, Lip = lip });

    /// <summary>A cream slab of a given height, with its content inside the margins.</summary>
    public static Shape Card(float height, INode content, Swatch? swatch = null) =>
        Slab(swatch ?? Palette.Cream).Named("Card").Height(height + Lip).Holding(content.Inset(32, 32, 16, 16 + Lip));

    /// <summary>A cream slab that is a column of its children, and in a stack as high as they need.</summary>
    public static StackLayout Card(params ReadOnlySpan<INode> children) => Panel(Palette.Cream, children).Named("Card");

    /// <summary>A slab of any colour that is a column of its children.</summary>
    public static StackLayout Panel(Swatch swatch, params ReadOnlySpan<INode> children) => VStack(children)
        .Padded(new Insets(40, 40, 32, 32 + Lip))
        .Also(new Shape { Color = swatch.Face, LipColor = swatch.Lip, Radius = CardRadius, Lip = Lip });

    /// <summary>The violet ground of a full screen. It keeps the pointer from whatever is behind it.</summary>
    public static Shape Backdrop()
    {
        return Group("Backdrop", Mark(0.08f, 0.78f, 200, 12), Mark(0.92f, 0.6f, 260, -14), Mark(0.06f, 0.4f, 220, -8), Mark(0.93f, 0.24f, 180, 10))
            .With(new Shape { Color = Palette.BackdropTop, GradientTo = Palette.Violet.Lip, BlocksInput = true });

        static Label Mark(float x, float y, float size, float tilt) =>
            Label(TextStyle.Title.OfSize(size).In(Color.White.WithAlpha(0.07f)), "?").Sized(size * 1.2f).At(new(x, y)).Rotated(tilt);
    }

    /// <summary>A portrait in a white ring.</summary>
    public static Shape Portrait(Image picture, float size, Color? ring = null)
    {
        picture.Fit = ImageFit.Cover;
        return Pill(ring ?? Color.White, picture.Margin(MathF.Max(5, size * 0.045f)).Clipped(Shape.Round)).Named("Portrait").Sized(size);
    }

    /// <summary>A coral dot with a count, for the corner of a button. It pops whenever it is switched on.</summary>
    public static Shape Badge(out Label count)
    {
        count = Label(TextStyle.Strong.Light.OneLine.OfSize(36));
        return Pill(Palette.Stop, count).Named("Badge").Sized(56).Floating().At(Anchor.TopRight, -8, -8).PopsIn();
    }

    /// <summary>An icon and an amount in a dark hollow, as on the HUD.</summary>
    public static Shape Counter(string icon, out Label amount, float width = 260)
    {
        amount = Label(TextStyle.Heading.Light.OneLine.OfSize(50)).Inset(left: 88, right: 18);
        return Pill(Palette.Well, Icon(icon, 80).At(Anchor.Left, 46), amount).Named("Counter").Sized(width, 84);
    }

    /// <summary>A coin and a price on a white pill, for the bottom edge of a power-up.</summary>
    public static Shape PriceTag(out Label price)
    {
        price = Label(TextStyle.Strong.OneLine.OfSize(36)).Inset(left: 50, right: 10);
        return Pill(Color.White, Icon("coin", 44).At(Anchor.Left, 30), price).Named("Price").Sized(136, 54);
    }

    /// <summary>A bar that the player can't move.</summary>
    public static Slider ProgressBar(Color color, float height = 34, Color? track = null)
    {
        var fill = Pill(color).Named("Fill");
        return Pill(track ?? Palette.Well, fill).Named("ProgressBar").Height(height).With(new Slider { Fill = fill, Interactable = false });
    }

    /// <summary>A turning arc, for while something loads.</summary>
    public static SceneObject Spinner(float size = 120, Color? color = null)
    {
        var arc = Outline(color ?? Color.White, size / 8);
        (arc.FillMethod, arc.FillAmount) = (FillMethod.Radial, 0.3f);
        return Group("Spinner", Outline(arc.Color.WithAlpha(0.25f), size / 8), arc.Spins(seconds: 0.9f)).Sized(size);
    }

    /// <summary>A burst of confetti from the middle of its parent.</summary>
    public static Particles Confetti(bool playOnEnable = true) => Group("Confetti").Sized(200, 60).Floating().With(new Particles
    {
        Colors = Palette.Festive,
        Burst = 70,
        Speed = 1700,
        Spread = 130,
        Gravity = 1700,
        Lifetime = 2,
        ParticleSize = 36,
        PlayOnEnable = playOnEnable,
    });

    /// <summary>A column that scrolls. Add rows to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView ScrollColumn(StackLayout column) => Group("Scroll", column.Aligned(Anchor.Top).DockTop(0).FitHeight())
        .Clipped()
        .With(new ScrollView { Content = column.Object });

    public static ScrollView ScrollColumn(GridLayout grid) =>
        Group("Scroll", grid.DockTop(0).FitHeight()).Clipped().With(new ScrollView { Content = grid.Object });

    /// <summary>A row that scrolls.</summary>
    public static ScrollView ScrollRow(StackLayout row)
    {
        var content = row.Aligned(Anchor.Left).FitWidth().Pivoted(Anchor.Left).Object;
        (content.AnchorMin, content.AnchorMax) = (Anchor.BottomLeft, Anchor.TopLeft);
        return Group("Scroll", content).Clipped().With(new ScrollView { Content = content, Horizontal = true, Vertical = false });
    }

    /// <summary>
    /// A popup's card: a column in the middle of the screen, as high as its content, that pops in when it is shown and takes no
    /// click until it is in place. Give it a <see cref="CloseButton"/> as one of its children, and that goes to the corner.
    /// </summary>
    public static StackLayout Dialog(params ReadOnlySpan<INode> content) =>
        Card(content).Named("Dialog").Padded(new Insets(64, 64, 64, 56 + Lip)).Spaced(36).Width(980).FitHeight().At(Anchor.Center).Blocking().PopsInShut();
}
