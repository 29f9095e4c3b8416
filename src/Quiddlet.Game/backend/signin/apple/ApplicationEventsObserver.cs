using Zandrel.AppleSignIn.Actions;

namespace Zandrel.AppleSignIn.Infrastructure;

/// <summary>Checks the Apple credential at the start and after every pause.</summary>
public sealed class ApplicationEventsObserver
{
    public ApplicationEventsObserver(EngineApplicationEventsNotifier notifier, NotifyWhenCredentialsRevoked check)
    {
        notifier.Started += check.Execute;
        notifier.Resumed += check.Execute;
    }
}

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
