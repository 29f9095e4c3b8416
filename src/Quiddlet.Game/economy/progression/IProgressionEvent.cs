/*
 * Gives the values of the progression stream one common type to match on.
 */
namespace Zandrel.Core.Progressions;

public interface IProgressionEvent;

public sealed record LevelIncreased(int LevelNumber) : IProgressionEvent;

public sealed record XpIncreased(int CurrentXp) : IProgressionEvent;
