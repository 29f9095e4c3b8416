/*
 * Carries an account id on the event stream, from which AccountEventListener passes it to the hub.
 */
namespace Zandrel.TurnBased.Events.Domain;

/// <summary>Tells who is playing.</summary>
public sealed class AccountEvent(string accountId) : Event
{
    public string AccountId { get; } = accountId;

    public static AccountEvent With(string accountId) => new(accountId);

    public string GetEventKey() => "login";
}
