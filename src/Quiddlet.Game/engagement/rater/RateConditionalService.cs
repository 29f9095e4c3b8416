using Zandrel.Analytics.User;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.Core.Rater;

public interface IRateConditionalService
{
    /// <summary>Each subscription counts as a request, and a true uses up an occasion.</summary>
    IObservable<bool> CanShowRater();
}

/// <summary>The three occasions for asking, granted in order. Each needs an old enough installation and two requests since the last.</summary>
public sealed class RateConditionalService(IRateCacheService record, IUserPropertiesRepository userProperties, IUserPropertyKeys keys)
    : IRateConditionalService
{
    private const int RequestsPerOccasion = 2;

    private static readonly (string Key, int FromDay)[] Occasions = [("firstOccasion", 1), ("secondOccasion", 4), ("thirdOccasion", 6)];

    private int DaysSinceInstall => userProperties.Get<DateTime>(keys.DAYS_SINCE_INSTALL).Select(date => (Clock.Now - date).Days).OrElse(0);

    public IObservable<bool> CanShowRater() => CreateObservable.FromFunction(CountRequest);

    private bool CountRequest()
    {
        if (!Occasions.FirstMaybe(occasion => !record.GetOccasion(occasion.Key)).TryGet(out var next)) return false;

        var requests = record.GetTurnPassQuantity() + 1;
        var isGranted = requests >= RequestsPerOccasion && DaysSinceInstall >= next.FromDay;
        record.SaveTurnPassQuantity(isGranted ? 0 : requests);
        if (isGranted)
        {
            record.SaveOccasion(next.Key, true);
            record.SaveDate(Clock.Now);
        }

        return isGranted;
    }
}
