/*
 * Sends all topics through one subject as pairs of topic and text. Publish turns the data into
 * text, and the Get methods filter by exact topic name before converting it, so publisher and
 * listener may use different types of the same JSON shape.
 */
using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.EventBus;

/// <summary>Synchronous and unbuffered: a subscriber hears only what is published after it came.</summary>
public sealed class SingleStreamEventBus : IEventBus
{
    private readonly Subject<Event> _stream = new();

    public void Publish(string topic, object? data) => _stream.OnNext(new Event(topic, SingleStreamEventBusSerializer.Serialize(data)));

    public IObservable<T> Get<T>(string topic) => DataOf(topic).Select(SingleStreamEventBusSerializer.Deserialize<T>);

    public IObservable<Unit> Get(string topic) => DataOf(topic).AsUnit();

    public IObservable<JsonObject> GetJsonObject(string topic) => DataOf(topic).Select(JsonObject.FromJson);

    private IObservable<string> DataOf(string topic) => _stream.Where(message => message.Topic == topic).Select(message => message.Data);

    private sealed record Event(string Topic, string Data);
}

/// <summary>Text crosses the bus as it is; everything else as JSON.</summary>
internal static class SingleStreamEventBusSerializer
{
    /// <summary>
    /// A null crosses as the JSON text "null", not as a missing message.
    /// </summary>
    public static string Serialize(object? data) => data as string ?? JsonSerializer.Serialize(data, JsonRules.Lenient);

    /// <summary>
    /// A string listener gets the raw text, so a published 5 arrives as "5". Other types need valid
    /// JSON, or the parser throws.
    /// </summary>
    public static T Deserialize<T>(string data) =>
        typeof(T) == typeof(string) ? (T)(object)data : JsonSerializer.Deserialize<T>(data, JsonRules.Lenient)!;
}
