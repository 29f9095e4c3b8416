using System.Globalization;

namespace Quiddlet.Engine;

/// <summary>A device that only remembers what it was asked.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Clipboard { get; set; } = "";

    public CultureInfo Locale { get; set; } = CultureInfo.GetCultureInfo("en-US");

    public List<Uri> OpenedUrls { get; } = [];

    public bool IsTextInputOn { get; private set; }

    public int WindowFlashes { get; private set; }

    /// <summary>What the player does in the file dialog. Unless set, they cancel.</summary>
    public FileChoice FileChoice { get; set; } = new();

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);

    public void SetTextInput(bool enabled) => IsTextInputOn = enabled;

    public void FlashWindow() => WindowFlashes++;

    public void ChooseFile(string kind, IReadOnlyList<string> extensions, Action<FileChoice> onDone) => FrameLoop.Post(() => onDone(FileChoice));
}
