namespace Zandrel.AppleSignIn.Infrastructure;

public sealed class EngineApplicationEventsNotifier : Component
{
    public event Action? Started;

    public event Action? Resumed;

    protected override void OnStart() => Started?.Invoke();

    protected override void OnPause(bool paused)
    {
        if (!paused) Resumed?.Invoke();
    }
}
