/*
 * Carries the line format and the three tag filters to EngineLoggerBuilder; a section missing from
 * the JSON keeps its default, which for a filter admits every tag.
 */
using Zandrel.Logger.Settings;

namespace Zandrel.Logger.EngineDelivery;

/// <summary>The content of a logger settings resource.</summary>
public sealed class LoggerSettings
{
    public LogFormatSettings LogFormatSettings { get; init; } = new();

    public SeveritySettings Debug { get; init; } = new("Debug");

    public SeveritySettings Info { get; init; } = new("Info");

    public SeveritySettings Error { get; init; } = new("Error");

    /// <summary>
    /// The new entry is enabled but matches nothing until its tag is filled in.
    /// </summary>
    public void AddDebugTagSettings() => Debug.AddTag(new TagSettings());
}
