/*
 * Holds the template that DefaultLogFormatterService fills and the choice between full and short
 * class names.
 */
namespace Zandrel.Logger.Settings;

public sealed record LogFormatSettings(bool ShowCallerFullName = true, string MessageFormat = "[{SEVERITY}] ({TIMESTAMP}) [{LOG_TAG}]: {MESSAGE}");
