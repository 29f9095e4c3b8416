namespace Zandrel.Core.Infrastructure.Engine.GlobalObjects;

/// <summary>A notification that anyone may raise, and whose listeners a new wallet view may replace.</summary>
public sealed class CoinsChangedEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}
