/*
 * Selects the tag filter for a message and supplies the name printed in its line.
 */
namespace Zandrel.Logger.Severities;

public enum Severity
{
    Debug,
    Info,
    Error,
}
