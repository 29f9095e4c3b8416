namespace Quiddlet.Engine;

/// <summary>An event that is raised every frame: it doesn't allocate, and one listener's failure doesn't reach the others.</summary>
internal sealed class Signal
{
    private readonly List<Action?> _listeners = [];

    public void Add(Action listener) => _listeners.Add(listener);

    public void Remove(Action listener)
    {
        if (_listeners.LastIndexOf(listener) is >= 0 and var index)
        {
            _listeners[index] = null;
        }
    }

    /// <summary>Calls those who listened before this call began.</summary>
    public void Raise()
    {
        for (int i = 0, count = _listeners.Count; i < count; i++)
        {
            if (_listeners[i] is { } listener)
            {
                Log.Guard(listener);
            }
        }

        _listeners.RemoveAll(static listener => listener is null);
    }
}
