using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Analytics.Taggers;

/// <summary>Narrows a value to the three types that a <see cref="FirebaseParameter"/> can hold.</summary>
public static class BuildParameter
{
    public static FirebaseParameter From(string key, object value) => new(key, value switch
    {
        double or long => value,
        float number => (double)number,
        int number => (long)number,
        _ => AnalyticValue.Text(value),
    });
}
