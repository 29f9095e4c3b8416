/*
 * Fills an adapter's place without effect: both methods are empty, so adding it to EventTagger
 * leaves the tagger lists and update handlers as they were.
 */
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Analytics.User;

namespace Zandrel.Core.Analytics;

/// <summary>An adapter that registers for nothing.</summary>
public sealed class NullTagger : IAnalyticsTagger
{
    public string Id { get; set; } = "NullTagger";

    public void SetUserAnalyticsPropertyKeys(IUserPropertyKeys keys)
    {
    }

    public void AddEventProvider(IEventProvider provider)
    {
    }
}
