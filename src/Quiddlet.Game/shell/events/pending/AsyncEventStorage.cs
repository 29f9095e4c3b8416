/*
 * Keeps all pending events in one JSON map from name to data, under a single preferences key. Each
 * change rewrites the whole map.
 */
using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Core.AsyncEvents.Domain;

public sealed class AsyncEventStorage : IAsyncEventStorage
{
    private const string Key = "Zandrel.AsyncEvents";

    /// <summary>
    /// A name holds one event, so saving again replaces the earlier data.
    /// </summary>
    public IObservable<Unit> Save(AsyncEvent asyncEvent) => Change(events => events[asyncEvent.Name] = asyncEvent.Data);

    public IObservable<Unit> Delete(string eventName) => Change(events => events.Remove(eventName));

    /// <summary>
    /// Reading leaves the event stored; the caller must delete it once it is handled.
    /// </summary>
    public Maybe<AsyncEvent> Load(string eventName)
    {
        AsyncEvent? found = null;
        if (Read().TryGetValue(eventName, out var data))
        {
            Log.Info("*********************** Returning async event LOAD");
            found = new AsyncEvent(eventName, data);
        }

        Log.Info("*********************** Returning async event maybe");
        return found.ToMaybe();
    }

    private static IObservable<Unit> Change(Action<Dictionary<string, string>> change) => CreateObservable.FromAction(() =>
    {
        var events = Read();
        change(events);
        App.Prefs.SetString(Key, JsonSerializer.Serialize(events));
        // Asks the store to save now, after the new text is set.
        App.Prefs.Save();
    });

    private static Dictionary<string, string> Read() => StoredJson.ReadOrEmpty<Dictionary<string, string>>(Key);
}
