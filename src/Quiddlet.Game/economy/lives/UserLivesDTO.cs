/*
 * Turns the backend's lives reply into a UserLive. The remaining seconds become a point in time:
 * 600 read at 12:00:00 gives 12:10:00, and null means that no life is pending.
 */
using Zandrel.Core.Lives.Domain;

namespace Zandrel.Core.Lives.Infrastructure;

public sealed record UserLivesDTO(int CurrentQuantity, int? RemainingTimeInSeconds, LivesSettings LivesSettings)
{
    public UserLive ToModel(IClock clock) => new(
        clock,
        CurrentQuantity,
        LivesSettings.MaxQuantity,
        LivesSettings.LivesIntervalTimeInSeconds,
        RemainingTimeInSeconds is { } remaining ? clock.Now().AddSeconds(remaining) : default);
}

public sealed record LivesSettings(int LivesIntervalTimeInSeconds, int MaxQuantity);
