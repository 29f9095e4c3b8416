/*
 * Holds the level table that ProgressionService.Advance walks. Advance asks Contains for the next
 * number before it calls NextLevel, because Get throws on a number that the table lacks.
 */
namespace Zandrel.Core.Progressions;

public sealed record LevelDefinition(int Number, int MaxXp);

/// <summary>The level table, as the backend last sent it.</summary>
public sealed class InMemoryLevelDefinitions
{
    private IReadOnlyDictionary<int, LevelDefinition> _definitions = new Dictionary<int, LevelDefinition>();

    /// <summary>
    /// Swaps the whole table and merges nothing, so a level absent from the new one is gone.
    /// </summary>
    public void Set(IReadOnlyDictionary<int, LevelDefinition> definitions) => _definitions = definitions;

    public LevelDefinition Get(int number) => _definitions[number];

    public bool Contains(int number) => _definitions.ContainsKey(number);

    public Level NextLevel(Level level)
    {
        var next = Get(level.Number + 1);
        return new Level(next.Number, 0, next.MaxXp);
    }
}
