/*
 * Reports the number of days since the game was first started on this device. If no date is
 * stored, it stores the current time and reports 0.
 */
using Zandrel.Analytics;
using Zandrel.Analytics.User;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.TurnBased.Events.Actions;

/// <summary>Also stores the install date, at the first start.</summary>
public sealed class TagDaysSinceInstall(EventTagger eventTagger, IUserPropertiesRepository userProperties, IUserPropertyKeys keys) : ITagAction
{
    public void Execute()
    {
        var installDate = userProperties.Get<DateTime>(keys.DAYS_SINCE_INSTALL)
            .DoWhenAbsent(() => userProperties.Put(keys.DAYS_SINCE_INSTALL, Clock.Now));
        // Days counts whole days only: 47 hours after the stored date gives 1.
        eventTagger.SetUserProperty(keys.DAYS_SINCE_INSTALL, installDate.Select(date => (Clock.Now - date).Days).OrElse(0));
    }
}
