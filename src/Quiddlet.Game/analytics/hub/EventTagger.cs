/*
 * Passes events, purchases and user properties on to the registered trackers. An adapter is given
 * the property keys and then registers itself through IEventProvider, which fills the two tagger
 * lists and subscribes handlers to UserInfo. TagEvent asks Rules about each tagger before
 * delivery, while revenue skips the rules. User changes go into UserInfo, whose update event calls
 * the handlers. Deliveries run synchronously on the caller's thread, one after another.
 */
using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Analytics.TagRules;
using Zandrel.Analytics.User;

namespace Zandrel.Analytics;

/// <summary>The hub through which every event and user property reaches the trackers, in the order they registered.</summary>
public sealed class EventTagger : IEventProvider
{
    private readonly IUserPropertyKeys _userPropertyKeys;
    private readonly List<ITagEvent> _taggers = [];
    private readonly List<IRevenueEvent> _revenueTaggers = [];

    /// <summary>
    /// The keys must be assigned before the loop, because AddAdapter passes them on. Adapters call
    /// back into this object while it is still being constructed, which works because the lists and
    /// UserInfo are set by initializers that run first.
    /// </summary>
    public EventTagger(IUserPropertyKeys userPropertyKeys, params IAnalyticsTagger[] adapters)
    {
        _userPropertyKeys = userPropertyKeys;
        foreach (var adapter in adapters) AddAdapter(adapter);
    }

    public UserInfo UserInfo { get; set; } = new();

    public IRuleSet Rules { get; set; } = new DefaultRuleSet();

    public string UserId => UserInfo.Id;

    public static EventTagger With(params IAnalyticsTagger[] adapters) => With(UserPropertyKeys.New(), adapters);

    public static EventTagger With(IUserPropertyKeys userPropertyKeys, params IAnalyticsTagger[] adapters) => new(userPropertyKeys, adapters);

    public IUserPropertyKeys GetUserPropertyKeys() => _userPropertyKeys;

    /// <summary>
    /// The keys go first, so an adapter already holds them when it registers and can be sent
    /// updates.
    /// </summary>
    public void AddAdapter(IAnalyticsTagger adapter)
    {
        adapter.SetUserAnalyticsPropertyKeys(_userPropertyKeys);
        adapter.AddEventProvider(this);
    }

    public void RegisterTagger(ITagEvent tagger) => _taggers.Add(tagger);

    public void RegisterRevenueTagger(IRevenueEvent tagger) => _revenueTaggers.Add(tagger);

    /// <summary>
    /// Without the wrapper, a handler that throws would keep the later handlers of the same event
    /// from running. The handler is attached to the UserInfo held at this moment.
    /// </summary>
    public void OnUserInfoUpdate(UserUpdateEvent handler) => UserInfo.OnUserInfoUpdated += user => Contain(() => handler(user));

    public bool HasTagger(ITagEvent tagger) => _taggers.Contains(tagger);

    public bool HasRevenueTagger(IRevenueEvent tagger) => _revenueTaggers.Contains(tagger);

    public void TagEvent(string eventKey) => TagEvent(eventKey, Properties.Empty);

    /// <summary>
    /// A null bag throws to the caller; only failures inside a tracker are contained.
    /// </summary>
    public void TagEvent(string eventKey, Properties properties)
    {
        if (properties is null) throw new ArgumentException("Properties cannot be null");

        // FindAll makes a new list, so a registration during delivery cannot disturb the loop. If
        // one tagger has AcceptOnly("login"), "buy_gold" passes over that tagger and still reaches
        // the others that accept it.
        foreach (var tagger in _taggers.FindAll(tagger => Rules.RulesFor(tagger).ShouldTag(eventKey)))
            Contain(() => tagger.TagEvent(eventKey, properties));
    }

    public void TagRevenueEvent(RevenueProperties revenueProperties)
    {
        if (revenueProperties is null) throw new ArgumentException("Revenue Properties cannot be null");

        // The copy keeps the loop valid if a tagger registers during delivery.
        foreach (var tagger in _revenueTaggers.ToArray()) Contain(() => tagger.RevenueTagEvent(revenueProperties));
    }

    public void SetUserId(string userId) => UserInfo.SetUserId(userId);

    public void SetUserProperty(string key, object? value) => UserInfo.UpdateProperty(key, value);

    /// <summary>
    /// Notifies the handlers once for the whole bag, where repeated SetUserProperty calls notify
    /// once per value.
    /// </summary>
    public void SetUserProperties(Properties properties) => UserInfo.UpdateProperties(properties);

    /// <summary>Drops what belongs to the account, so that none of it is reported for the next player on this device.</summary>
    public void ForgetAccount() =>
        UserInfo.Reset(keep: [_userPropertyKeys.DAYS_SINCE_INSTALL, _userPropertyKeys.LANGUAGE_DEVICE, _userPropertyKeys.LANGUAGE_APP]);

    // A broken tracker must cost neither the other trackers their event nor the player their turn.
    private static void Contain(Action delivery)
    {
        try
        {
            delivery();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
