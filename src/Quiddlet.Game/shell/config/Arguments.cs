/*
 * Parses the command line once into a table of options, which the getters then query. Names are
 * stored without their dash and matched by exact case.
 */
using System.Globalization;

namespace Zandrel.Core.Settings;

/// <summary>Command-line options of the form "-name" or "-name value".</summary>
public sealed class Arguments(IReadOnlyList<string> commandLine)
{
    /// <summary>
    /// Each argument is paired with the one after it, and the last with "". From "game -lang es
    /// -mute" come lang with "es" and mute with "". A value can't start with a dash, as it would
    /// count as the next option, and each option may appear only once, because ToDictionary throws
    /// on a repeated key.
    /// </summary>
    private readonly Dictionary<string, string> _options = commandLine
        .Zip(commandLine.Skip(1).Append(""), (argument, next) => (Argument: argument, Value: IsOption(next) ? "" : next))
        .Where(pair => IsOption(pair.Argument))
        .ToDictionary(pair => pair.Argument[1..], pair => pair.Value);

    /// <summary>
    /// The first entry is normally the program's own name, which the option filter drops.
    /// </summary>
    public Arguments() : this(Environment.GetCommandLineArgs())
    {
    }

    /// <summary>
    /// The default applies only when the option is absent; an option given without a value returns
    /// "".
    /// </summary>
    public string GetString(string arg, string defaultValue) => _options.GetValueOrDefault(arg, defaultValue);

    public int GetInt(string arg, int defaultValue)
    {
        // An absent option gives the default, but one that is present with no value, with text or
        // with a number too large for an int gives 0.
        if (!_options.TryGetValue(arg, out var text)) return defaultValue;
        return int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>
    /// Only presence counts, so "-mute false" is still true.
    /// </summary>
    public bool GetBool(string arg) => _options.ContainsKey(arg);

    private static bool IsOption(string argument) => argument.StartsWith('-');
}
