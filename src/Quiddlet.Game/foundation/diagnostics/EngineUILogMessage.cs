/*
 * Shows one log entry in a reusable row: SetMessage stores the level and overwrites both labels,
 * and the Show methods then set what is visible. LogViewerTemplates builds the row and supplies
 * its controls. The copy button reads the labels when it is clicked, so it copies whichever entry
 * the row holds at that moment.
 */
namespace Zandrel.Utilities.EngineDelivery.UIConsole;

/// <summary>One row of the log viewer. Rows are reused, and show their text literally: a message is never read as markup.</summary>
public sealed class EngineUILogMessage : Component
{
    private const int MaxStackTraceLength = 200;

    public required Graphic Background { get; init; }

    public required Label MessageText { get; init; }

    public required Label StackTraceText { get; init; }

    public required Button CopyButton { get; init; }

    public LogLevel LogType { get; private set; }

    public static Color GetColorFor(LogLevel logType) => logType switch
    {
        LogLevel.Error or LogLevel.Exception => LogViewerTemplates.ErrorColor,
        LogLevel.Warning => LogViewerTemplates.WarningColor,
        _ => LogViewerTemplates.InfoColor,
    };

    public static void CopyToClipboard(string text) => App.Device.Clipboard = text;

    public void SetMessage(LogLevel logType, string message, string stackTrace)
    {
        LogType = logType;
        MessageText.Color = GetColorFor(logType);
        MessageText.Text = message;
        // Taking the smaller length keeps the slice within a short trace: 80 characters stay 80,
        // 500 become 200. The copy button gets this shortened text too.
        StackTraceText.Text = stackTrace[..Math.Min(stackTrace.Length, MaxStackTraceLength)];
    }

    public void Show(bool show) => Object.SetActive(show);

    /// <summary>
    /// The test reads the label, so call this after SetMessage; an empty trace stays hidden even
    /// when asked for.
    /// </summary>
    public void ShowStackTrace(bool show) => StackTraceText.SetActive(show && StackTraceText.Text.Length > 0);

    public void ShowAlternativeBackground(bool show) => Background.Color = show ? LogViewerTemplates.OddRow : LogViewerTemplates.EvenRow;

    protected override void OnCreated() => CopyButton.Clicked += () => CopyToClipboard($"{MessageText.Text}\n{StackTraceText.Text}");
}
