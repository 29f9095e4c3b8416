/*
 * Draws integers with both ends included: a call with (1, 6) asks Next(1, 7).
 */
namespace Zideder.Core.Infrastructure;

public interface IRandomService
{
    /// <summary>Both bounds are included.</summary>
    int GetRandomNumber(int min, int max);
}

public sealed class EngineRandomService : IRandomService
{
    public int GetRandomNumber(int min, int max) => App.Random.Next(min, max + 1);
}
