/*
 * Pairs one event id with a callback, so that a listener can ask each handler whether an event is
 * its own before running it.
 */
namespace Zandrel.Cartridges.Shared;

public interface ICartridgeEventHandler
{
    void Execute(string eventId, IReadOnlyDictionary<string, object?> parameters);

    bool Match(string eventId, IReadOnlyDictionary<string, object?> parameters);
}

public sealed class CartridgeEventHandler(string matchEventId, Action<IReadOnlyDictionary<string, object?>> callback) : ICartridgeEventHandler
{
    public void Execute(string eventId, IReadOnlyDictionary<string, object?> parameters) => callback(parameters);

    /// <summary>
    /// The comparison is exact, case included; the parameters play no part.
    /// </summary>
    public bool Match(string eventId, IReadOnlyDictionary<string, object?> parameters) => eventId == matchEventId;
}
