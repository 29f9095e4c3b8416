using System.Globalization;

namespace Zandrel.Core.Events.Infrastructure.Analytics;

public static class AnalyticValue
{
    /// <summary>A value as trackers read it, whatever the player's culture.</summary>
    public static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
