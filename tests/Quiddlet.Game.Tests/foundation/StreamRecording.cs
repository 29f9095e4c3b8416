using System.Globalization;

namespace Quiddlet.Game.Tests.Foundation;

internal static class StreamRecording
{
    /// <summary>Subscribes and keeps what arrives: values as text, "|" for completion, "!" and the message for a failure.</summary>
    public static List<string> Record<T>(this IObservable<T> source)
    {
        var seen = new List<string>();
        source.Subscribe(
            value => seen.Add(Convert.ToString(value, CultureInfo.InvariantCulture)!),
            failure => seen.Add($"!{failure.Message}"),
            () => seen.Add("|"));
        return seen;
    }

    public static string Text(this List<string> seen) => string.Join(' ', seen);
}
