/*
 * Assembles an EngineLogger from settings, a filter and a formatter, each of which may be supplied
 * beforehand or is otherwise created in Build. The With methods only store what they are given and
 * return the same builder, so their order doesn't matter and a later call replaces an earlier one.
 */
using System.Text.Json;
using Zandrel.Json;
using Zandrel.Logger.EngineDelivery;

namespace Zandrel.Logger.Builders;

public sealed class EngineLoggerBuilder
{
    private string _settingsPath = "Logger/LoggerSettings";
    private LoggerSettings? _settings;
    private ILogValidatorService? _validator;
    private ILogFormatterService? _formatter;

    public static EngineLoggerBuilder Create() => new();

    public EngineLoggerBuilder WithSettings(LoggerSettings loggerSettings)
    {
        _settings = loggerSettings;
        return this;
    }

    public EngineLoggerBuilder WithTagValidatorService(ILogValidatorService service)
    {
        _validator = service;
        return this;
    }

    public EngineLoggerBuilder WithLogFormatter(ILogFormatterService formatter)
    {
        _formatter = formatter;
        return this;
    }

    public EngineLoggerBuilder WithSettingsInResourcePath(string path)
    {
        _settingsPath = path;
        return this;
    }

    /// <summary>
    /// Settings are needed even when both services are supplied. The resource is read only if none
    /// were given, and a resource holding just the JSON word null counts as not found. Malformed
    /// JSON surfaces as a JsonException instead.
    /// </summary>
    public ILogger Build()
    {
        var settings = _settings ?? LoadSettings()
            ?? throw new InvalidOperationException($"LoggerSettings were not found under the resources folder at {_settingsPath}");
        return new EngineLogger(
            _validator ?? new LogTagValidatorService(settings.Debug, settings.Info, settings.Error),
            _formatter ?? new DefaultLogFormatterService(settings.LogFormatSettings));
    }

    private LoggerSettings? LoadSettings() =>
        Resources.LoadText(_settingsPath) is { } json ? JsonSerializer.Deserialize<LoggerSettings>(json, JsonRules.Lenient) : null;
}
