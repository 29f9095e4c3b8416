using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Analytics.User;

namespace Zandrel.Analytics.Taggers;

/// <summary>What the adapters share: each takes events and user updates, and revenue too if it is an <see cref="IRevenueEvent"/>.</summary>
public abstract class TrackerAdapter(string id) : IAnalyticsTagger, ITagEvent, IUserUpdateEvent
{
    public string Id => id;

    protected IUserPropertyKeys Keys { get; private set; } = UserPropertyKeys.New();

    public void SetUserAnalyticsPropertyKeys(IUserPropertyKeys keys) => Keys = keys;

    public void AddEventProvider(IEventProvider provider)
    {
        if (this is IRevenueEvent revenueTagger) provider.RegisterRevenueTagger(revenueTagger);
        provider.RegisterTagger(this);
        provider.OnUserInfoUpdate(UpdateUserInfo);
    }

    public abstract void TagEvent(string eventKey, Properties properties);

    public abstract void UpdateUserInfo(UserInfo user);
}
