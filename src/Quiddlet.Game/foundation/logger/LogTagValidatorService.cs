/*
 * Decides which messages are written, using a separate tag filter for each severity. EngineLogger
 * asks IsSeverityEnabled first, which spares it the stack walk for a muted severity, and then
 * IsAllowedToLog with the finished tag.
 */
using Zandrel.Logger.Settings;
using Zandrel.Logger.Severities;

namespace Zandrel.Logger;

public interface ILogValidatorService
{
    bool IsAllowedToLog(string tag, Severity severity);

    bool IsSeverityEnabled(Severity severity);
}

public sealed class LogTagValidatorService(SeveritySettings debugSettings, SeveritySettings infoSettings, SeveritySettings errorSettings)
    : ILogValidatorService
{
    public bool IsAllowedToLog(string tag, Severity severity) => SettingsOf(severity).HasTag(tag);

    /// <summary>
    /// One enabled entry is enough here, even one with an empty tag, which HasTag never matches.
    /// </summary>
    public bool IsSeverityEnabled(Severity severity) => SettingsOf(severity).LogAll || SettingsOf(severity).Tags.Any(tag => tag.Enable);

    private SeveritySettings SettingsOf(Severity severity) => severity switch
    {
        Severity.Debug => debugSettings,
        Severity.Info => infoSettings,
        Severity.Error => errorSettings,
        _ => throw new ArgumentOutOfRangeException(nameof(severity)),
    };
}
