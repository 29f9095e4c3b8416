/*
 * Subscribes to the account events when initialized and passes each id to EventTagger.SetUserId,
 * which notifies the user update handlers at once.
 */
using Zandrel.Analytics;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.TurnBased.Events.Actions;

/// <summary>Tells the hub who is playing.</summary>
public sealed class AccountEventListener(EventTagger eventTagger, IObservable<Event> events) : IInitializable
{
    public void Initialize() => events.OfType<AccountEvent>().Subscribe(account => eventTagger.SetUserId(account.AccountId));
}
