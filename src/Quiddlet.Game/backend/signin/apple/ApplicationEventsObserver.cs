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
