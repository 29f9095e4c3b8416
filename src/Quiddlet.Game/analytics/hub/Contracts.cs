using Zandrel.Analytics.Data;
using Zandrel.Analytics.User;

namespace Zandrel.Analytics.Taggers.Design;

public delegate void UserUpdateEvent(UserInfo user);

/// <summary>The adapter of one tracker. It registers with the hub for the kinds of traffic that it handles.</summary>
public interface IAnalyticsTagger
{
    string Id { get; }

    void SetUserAnalyticsPropertyKeys(IUserPropertyKeys keys);

    void AddEventProvider(IEventProvider provider);
}

/// <summary>The hub, as an adapter sees it.</summary>
public interface IEventProvider
{
    void RegisterRevenueTagger(IRevenueEvent tagger);

    void RegisterTagger(ITagEvent tagger);

    void OnUserInfoUpdate(UserUpdateEvent handler);
}

public interface ITagEvent
{
    string Id { get; }

    void TagEvent(string eventKey, Properties properties);
}

public interface IRevenueEvent
{
    void RevenueTagEvent(RevenueProperties revenue);
}

public interface IUserUpdateEvent
{
    void UpdateUserInfo(UserInfo user);
}
