namespace Zandrel.Translation;

/// <summary>Named and positional values for one text.</summary>
public interface MixedParams
{
    Map<string, object> GetParameters();
}

public sealed class DefaultMixedParams(Map<string, object> parameters) : MixedParams
{
    public Map<string, object> GetParameters() => parameters;
}
