namespace Zandrel.Core.Friends;

/// <summary>Links as a desktop has them: nothing wraps or shortens them, and they arrive on the command line.</summary>
public sealed class DesktopDynamicLinks : IDynamicLinks
{
    private readonly Queue<Uri> _waiting = [];
    private Action<Uri>? _listeners;

    public event Action<Uri>? LinkReceived
    {
        add
        {
            _listeners += value;
            Flush();
        }

        remove => _listeners -= value;
    }

    /// <summary>Keeps the link until somebody listens.</summary>
    public void Deliver(Uri link)
    {
        _waiting.Enqueue(link);
        Flush();
    }

    public Uri GetLongLink(DynamicLinkComponents components) => components.Link;

    public void GetShortLink(Uri longLink, Action<Uri?> onDone) => onDone(longLink);

    private void Flush()
    {
        while (_listeners is { } listeners && _waiting.TryDequeue(out var link)) listeners(link);
    }
}
