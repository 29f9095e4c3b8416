using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Sessions.Actions;

/// <summary>Renews the access token once a day, for a game that is left open longer than a token lasts.</summary>
public sealed class KeepSessionAlive(RefreshAccessToken refreshAccessToken, IUserProfileService userProfileService)
{
    private static readonly TimeSpan RenewalAge = TimeSpan.FromDays(1);

    // By the calendar and not by one long timer, which would stand still while the computer sleeps.
    private static readonly TimeSpan CheckInterval = TimeSpan.FromMinutes(1);

    public IDisposable Execute()
    {
        var renewedAt = Clock.UtcNow;
        return MainThread.Interval(CheckInterval)
            .Where(_ => Clock.UtcNow - renewedAt >= RenewalAge)
            .Select(_ => userProfileService.GetAccountId()
                .SelectMany(refreshAccessToken.Execute)
                .CatchIgnore(error => Log.Warning($"The session could not be renewed: {error.Message}")))
            .Switch()
            .Subscribe(_ => renewedAt = Clock.UtcNow);
    }
}
