namespace Zandrel.Core.Events.Domain;

/// <summary>The keys of the send-once events that have been sent.</summary>
public interface IEventKeyRepository
{
    void Put(string eventKey);

    bool ContainsEventKey(string eventKey);
}
