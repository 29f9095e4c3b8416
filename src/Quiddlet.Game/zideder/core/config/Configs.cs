namespace Zideder.Core.Domain.Config;

/// <summary>Holds the configuration of the game that was opened last.</summary>
public sealed class Configs
{
    private VuzedavIzaded? _current;

    /// <summary>The configuration, for code that only runs inside a game.</summary>
    public VuzedavIzaded Current => _current ?? throw new InvalidOperationException("No game has been configured yet.");

    public void Put(VuzedavIzaded configuration) => _current = configuration;

    public VuzedavIzaded? Get() => _current;
}
