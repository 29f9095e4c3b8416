/*
 * Gathers named and positional values in one map, by chained calls, for
 * Translator.TranslateByName.
 */
namespace Zandrel.Translation;

public sealed class MixedParamsBuilder
{
    private readonly Map<string, object> _parameters = Map.Empty<string, object>();

    public static MixedParamsBuilder NewInstance() => new();

    public MixedParamsBuilder SetNamedValue(string key, string value)
    {
        _parameters.Put(key, value);
        return this;
    }

    public MixedParamsBuilder SetPositionalValues(params string[] values)
    {
        // Positions count from 1: the values "a" and "b" are stored under "@%1" and "@%2".
        foreach (var (index, value) in values.Index()) _parameters.Put($"@%{index + 1}", value);
        return this;
    }

    public MixedParams Build() => new DefaultMixedParams(_parameters);
}
