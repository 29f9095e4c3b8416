/*
 * Builds the log viewer's controls in code and holds the colours of its rows. Console lays out the
 * panel and hands its controls to an EngineUIConsole, along with Row as a delegate, so that rows
 * can be made on demand. Each call to Row builds a separate EngineUILogMessage, which reads its
 * level and background colours from here.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Utilities.EngineDelivery.UIConsole;

/// <summary>The log viewer's look. It is a tool for developers, so its few words are not translated.</summary>
internal static class LogViewerTemplates
{
    public static readonly Color InfoColor = Color.White;
    public static readonly Color WarningColor = Palette.Main.Face.Lighter(0.2f);
    public static readonly Color ErrorColor = Palette.Stop.Face.Lighter(0.25f);
    /// <summary>
    /// Both tints are nearly transparent white, so they lighten the panel behind the row instead of
    /// hiding it.
    /// </summary>
    public static readonly Color OddRow = Color.White.WithAlpha(0.12f);
    public static readonly Color EvenRow = Color.White.WithAlpha(0.05f);

    private const int AboveEverything = 30_000;

    public static EngineUIConsole Console()
    {
        var handle = Group("Handle", Pill(Palette.Lilac).Sized(200, 14)).DockTop(72).With(new DragHandle());
        var search = Field("Search", height: 108);
        var clear = IconButton("trash", Palette.Sky, 108);
        var close = IconButton("close", Palette.Stop, 108);
        var (debug, warning, error, stack) = (Filter("Info"), Filter("Warnings"), Filter("Errors"), Filter("Stack", isOn: false));
        var scroll = ScrollColumn(VStack().Spaced(8));

        // The offsets depend on each other: the search row spans 72 to 180, the filters 192 to
        // 288, and the scroll area starts at 300, which leaves gaps of 12. A change to one height
        // means moving everything below it.
        var panel = Box(Palette.Ink, 0,
            handle,
            HStack(search.Grow(), clear, close).DockTop(108, margin: 72, sides: Gap),
            HStack(debug.Grow(), warning.Grow(1.4f), error.Grow(), stack.Grow()).Spaced(8).DockTop(96, margin: 192, sides: Gap),
            scroll.Inset(Gap, Gap, top: 300, bottom: Gap)).DockBottom(1000).Blocking();

        // With returns the component it attaches, so it has to end the chain for Console to return
        // the EngineUIConsole.
        return Group("UIConsole", panel).Also(new Canvas { SortOrder = AboveEverything }).With(new EngineUIConsole
        {
            Panel = panel.Object,
            RowTemplate = Row,
            Scroll = scroll,
            ClearButton = clear,
            CloseButton = close,
            Handle = handle,
            DebugToggle = debug,
            WarningToggle = warning,
            ErrorToggle = error,
            StackTraceToggle = stack,
            SearchInput = search,
        });
    }

    private static Toggle Filter(string caption, bool isOn = true)
    {
        var toggle = Choice(Label(TextStyle.Caption.Light.Left.OneLine, caption));
        toggle.IsOn = isOn;
        return toggle;
    }

    private static EngineUILogMessage Row()
    {
        var message = Label(TextStyle.Caption.Left);
        var stackTrace = Label(TextStyle.Caption.Light.Left.OfSize(TextStyle.SmallestSize));
        var copy = IconButton("copy", Palette.Panel, 84);
        // The text column grows into the width that the copy button leaves.
        var row = HStack(VStack(message, stackTrace).Spaced(8).Grow(), copy).Padded(Gap, 12);

        // The initialiser runs before With attaches the message, so the controls are already set
        // when the component is created. The background shape sits on the row itself and so lies
        // behind both the text and the button.
        return row.With(new EngineUILogMessage
        {
            Background = row.With(new Shape { Radius = 20 }),
            MessageText = message,
            StackTraceText = stackTrace,
            CopyButton = copy,
        });
    }
}
