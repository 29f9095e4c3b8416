namespace Zandrel.Core.Friends;

/// <summary>A desktop has no share sheet: the text is copied, for the player to paste where they like.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public bool Share(string text)
    {
        App.Device.Clipboard = text;
        return true;
    }
}
