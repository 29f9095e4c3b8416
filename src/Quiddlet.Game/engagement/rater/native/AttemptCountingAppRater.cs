/*
 * Lets a dialog through on every attemptsToShow-th call: ShowWith either resets the count and
 * calls the subclass's Show, or adds one. The count lives in memory only.
 */
using Zandrel.AppRater.Configuration;

namespace Zandrel.AppRater.Domain.Providers;

/// <summary>Counts the attempts itself, where no native side does.</summary>
public abstract class AttemptCountingAppRater : IAppRaterProvider
{
    private int _attemptsToShow;
    private int _attempts;

    public virtual void Configure(string appId, int attemptsToShow) => _attemptsToShow = attemptsToShow;

    public void ShowWith(AppRaterData data)
    {
        if (ShouldShowAppRater())
        {
            // Reset first, so the count restarts even if Show returns early or throws.
            ResetAttempts();
            Show(data);
        }
        else
        {
            IncrementAttempts();
        }
    }

    /// <summary>
    /// With 3 attempts the calls see 0, 1 and 2, and the third passes as 2 &gt;= 2; with 1 or less,
    /// every call passes.
    /// </summary>
    public bool ShouldShowAppRater() => _attempts >= _attemptsToShow - 1;

    public void IncrementAttempts() => _attempts++;

    public void ResetAttempts() => _attempts = 0;

    protected abstract void Show(AppRaterData data);
}
