namespace Zideder.Core.Domain.Position;

/// <summary>What happens when a token stops on a tile.</summary>
public interface ITileRule
{
    int Position { get; }

    void Execute();
}

public sealed class TeleportTileRule(int position, Action action) : ITileRule
{
    public int Position => position;

    public void Execute() => action();
}

public sealed class FinishRule(int position, Action action) : ITileRule
{
    public int Position => position;

    public void Execute() => action();
}
