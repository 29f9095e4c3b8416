namespace Zandrel.Core.Progressions;

public sealed class ProgressionService(InMemoryLevelDefinitions levelDefinitions) : IProgressionService
{
    private readonly Subject<IProgressionEvent> _events = new();
    private Level? _current;

    /// <summary>One <see cref="LevelIncreased"/> for each level reached, from inside <see cref="AddExperience"/>.</summary>
    public IObservable<IProgressionEvent> Stream => _events;

    /// <summary>For whatever runs after the synchronisation, where a missing level is a mistake.</summary>
    public Level Current => _current ?? throw new InvalidOperationException("The player's level has not been loaded yet");

    public void SetCurrent(Level level) => _current = level;

    public Level? GetCurrent() => _current;

    public void AddExperience(int quantity) => _current = Advance(levelDefinitions, Current, quantity, reached =>
    {
        _current = reached;
        _events.OnNext(new LevelIncreased(reached.Number));
    });

    /// <summary>
    /// What <paramref name="quantity"/> more XP makes of <paramref name="level"/>, which it changes in place until the level is
    /// completed. <paramref name="onReached"/> hears of each level reached on the way.
    /// </summary>
    public static Level Advance(InMemoryLevelDefinitions definitions, Level level, int quantity, Action<Level>? onReached = null)
    {
        while (quantity > 0)
        {
            var missing = level.MaxXp - level.Xp;
            if (!definitions.Contains(level.Number + 1))
            {
                // There is nothing after the last level, so it never completes; the backend counts the same way.
                level.IncrementXp(Math.Clamp(missing - 1, 0, quantity));
                return level;
            }

            var step = Math.Clamp(missing, 1, quantity);
            level.IncrementXp(step);
            if (!level.IsCompleted) return level;

            quantity -= step;
            level = definitions.NextLevel(level);
            onReached?.Invoke(level);
        }

        return level;
    }
}
