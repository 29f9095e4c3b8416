/*
 * Returns the configuration as unparsed text; the path is relative to the working directory, and a
 * missing file throws.
 */
namespace Zandrel.Analytics.Helper;

public static class LoadAnalyticsConfig
{
    public static string Execute() => File.ReadAllText("Data/analytics-config.yml");
}
