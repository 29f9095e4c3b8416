namespace Zandrel.Core.Progressions;

/// <summary>The player's level and the XP gathered within it.</summary>
public sealed class Level(int number, int xp, int maxXp)
{
    public int Number { get; } = number;

    public int Xp { get; private set; } = xp;

    /// <summary>The XP that completes this level.</summary>
    public int MaxXp { get; } = maxXp;

    public bool IsCompleted => Xp >= MaxXp;

    public float NormalizedXp => (float)Xp / MaxXp;

    /// <summary>Never levels up; that is <see cref="IProgressionService.AddExperience"/>.</summary>
    public void IncrementXp(int quantity) => Xp += quantity;
}
