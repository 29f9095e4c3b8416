using Zandrel.Json;

namespace Zandrel.EventBus;

/// <summary>Carries messages, as JSON text, between packages that share nothing but a topic's name.</summary>
public interface IEventBus
{
    void Publish(string topic, object? data);

    IObservable<T> Get<T>(string topic);

    IObservable<Unit> Get(string topic);

    IObservable<JsonObject> GetJsonObject(string topic);
}
