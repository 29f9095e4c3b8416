/*
 * Passes the native library's tracking calls on to the host's tracker, joining two parallel arrays
 * into one set of properties.
 */
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Android;

public sealed class AndroidTrackingService(AdTracker tracker) : AndroidCallback("EngineTrackingService", "track")
{
    protected override object? Answer(object?[] arguments)
    {
        var (name, keys, values) = ((string)arguments[0]!, (string[])arguments[1]!, (string[])arguments[2]!);
        // Zip stops at the shorter array, and a repeated key makes ToDictionary throw.
        tracker.Track(name, keys.Zip(values).ToDictionary(pair => pair.First, object (pair) => pair.Second));
        return null;
    }
}
