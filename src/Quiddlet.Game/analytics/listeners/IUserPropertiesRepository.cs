namespace Zandrel.TurnBased.Events.Domain;

/// <summary>The few facts about the player that are kept on this device.</summary>
public interface IUserPropertiesRepository
{
    void Put(string key, object value);

    Maybe<T> Get<T>(string key);

    /// <summary>Forgets everything about the account. The install date belongs to the device, and stays.</summary>
    void Clear();
}
