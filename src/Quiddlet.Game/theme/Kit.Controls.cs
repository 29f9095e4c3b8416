using Zandrel.Presentation.Audio;

namespace Zandrel.Theme;

public static partial class Kit
{
    public const float ButtonHeight = 136;

    /// <summary>A button with a text id on it. It is named after that id, and its <c>Caption</c> can be set later.</summary>
    public static SlabButton Button(string textId, Swatch swatch, float height = ButtonHeight) =>
        Button(Text(textId, ButtonText(swatch, height)), swatch, height).Named(textId);

    /// <summary>A button with anything on it, such as a row of an icon and a label.</summary>
    public static SlabButton Button(INode content, Swatch swatch, float height = ButtonHeight) =>
        RaisedButton(content.Inset(28, 28, 6, 6), swatch, radius: height * 0.36f, shine: height * 0.24f).Height(height);

    /// <summary>A button with one of the icons before its text, named after the text id.</summary>
    public static SlabButton IconTextButton(string icon, string textId, Swatch swatch, float height = ButtonHeight) => Button(
        HStack(Icon(icon, height * 0.44f, swatch.Text), Text(textId, ButtonText(swatch, height * 0.88f).OneLine)).Aligned(Anchor.Center),
        swatch,
        height).Named(textId);

    /// <summary>The style of the text on a button of this colour and height.</summary>
    public static TextStyle ButtonText(Swatch swatch, float height = ButtonHeight) =>
        TextStyle.Heading.In(swatch.Text).OfSize(Math.Clamp(height * 0.42f, TextStyle.SmallestSize, 72));

    /// <summary>A square button with one of the icons, named after that icon.</summary>
    public static SlabButton IconButton(string icon, Swatch swatch, float size = 144, bool tinted = true) =>
        TileButton(Icon(icon, size * (tinted ? 0.54f : 0.7f), tinted ? swatch.Text : null), swatch, size * 0.3f).Named(icon).Sized(size);

    /// <summary>A button without the shine, of whatever size it is given: keys, tiles, whole rows.</summary>
    public static SlabButton TileButton(INode content, Swatch swatch, float radius = 28) => RaisedButton(content, swatch, radius, shine: 0);

    /// <summary>The coral cross, over the top-right corner of its parent unless it is placed elsewhere.</summary>
    public static SlabButton CloseButton() => IconButton("close", Palette.Stop, 108).Named("Close").Floating().At(Anchor.TopRight, -28, -28);

    /// <summary>Names a tile button, on its lower edge.</summary>
    public static Shape TileCaption(string textId, Swatch swatch) =>
        Pill(swatch, Text(textId, TextStyle.Strong.OneLine.OfSize(36).In(swatch.Text))).Sized(188, 48).At(Anchor.Bottom, y: 8);

    /// <summary>Makes anything clickable: it swells under the pointer and gives when pressed.</summary>
    public static Button Clickable(INode content) => content.With(new PlainButton()).Also(new ButtonAudioFeedback());

    /// <summary>A text that can be clicked, for a way out that shouldn't look like the main action.</summary>
    public static Button Link(string textId, Color? color = null) =>
        Clickable(Text(textId, TextStyle.Strong.In(color ?? Palette.Violet)).Height(80));

    public static Toggle Switch()
    {
        var knob = Pill(Color.White).Sized(64);
        return Pill(Palette.Off, knob).Named("Switch").Sized(148, 84).With(new SwitchToggle { Knob = knob });
    }

    /// <summary>A round mark and a caption; give several the same group to make them one choice.</summary>
    public static Toggle Choice(Label caption, ToggleGroup? group = null)
    {
        var mark = Pill(Palette.Go, Icon("check", 40));
        return HStack(Pill(Palette.Sand.Lip, mark).Sized(68), caption.Grow()).Named(caption.Object.Name).Height(96)
            .With(new ChoiceToggle { Mark = mark, Group = group });
    }

    public static Slider Slider(Color color)
    {
        var fill = Pill(color);
        var handle = Pill(Palette.Violet, Pill(Color.White).Margin(16)).Sized(72);
        return Group("Slider", Pill(Palette.Sand.Lip, fill).Height(28), handle).Height(84).With(new Slider { Fill = fill, Handle = handle });
    }

    public static Dropdown Dropdown(float height = 112)
    {
        var caption = Label(TextStyle.Body.Left.OneLine).Inset(left: 36, right: 96);
        return FieldBox(caption, Icon("chevron-down", 48, Palette.Violet).At(Anchor.Right, -56)).Named("Dropdown").Height(height).With(new Dropdown
        {
            Caption = caption,
            ListTemplate = () => Panel(Palette.Violet).Padded(new Insets(16, 16, 16, 16 + Lip)).Spaced(10).FitHeight().PopsIn(),
            RowTemplate = (option, isChosen) =>
                TileButton(Label(TextStyle.Body.OneLine, option), isChosen ? Palette.Main : Palette.Cream).Named(option).Height(104),
        });
    }

    /// <summary>A text field, named after the text id of its placeholder. Give a multi-line one its height.</summary>
    public static TextField Field(string placeholderId, bool isMultiline = false, float height = 124)
    {
        var style = TextStyle.Body with { Alignment = isMultiline ? Anchor.TopLeft : Anchor.Left };
        var (label, placeholder) = (Label(style), Text(placeholderId, style.In(Palette.Off.Lip)).Named("Placeholder"));
        var margin = isMultiline ? 26 : 8;
        return FieldBox(Group("Window", placeholder, label).Inset(36, 36, margin, margin).Clipped()).Named(placeholderId).Height(height)
            .With(new TextField { Label = label, Placeholder = placeholder, IsMultiline = isMultiline });
    }

    private static Shape FieldBox(params ReadOnlySpan<INode> content) => Box(Color.White, 32, [Outline(Palette.Cream.Lip, 5, 32), .. content]);

    private static SlabButton RaisedButton(INode content, Swatch swatch, float radius, float shine)
    {
        var face = Group("Face").Inset(bottom: SlabButton.Depth);
        if (shine > 0)
        {
            face.Holding(Pill(Color.White.WithAlpha(0.22f)).DockTop(shine, margin: 9, sides: 18));
        }

        var slab = Slab(swatch, radius, SlabButton.Depth);
        return Group("Button", slab, face.Holding(content)).With(new SlabButton(slab, face) { Swatch = swatch }).Also(new ButtonAudioFeedback());
    }
}
