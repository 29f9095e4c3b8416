/*
 * Adds up XP and three kinds of coins in separate totals, which run on until Clean sets them to
 * zero.
 */
namespace Zideder.Core.Domain.Economy;

/// <summary>What the player has earned and spent in this turn.</summary>
public sealed class TurnEconomyTracker
{
    public int Xp { get; set; }
    public int Coins { get; set; }
    public int PowerUpsCoins { get; set; }
    public int SecondChanceCoins { get; set; }

    /// <summary>
    /// Amounts are added as given, with no check of sign, and coins for power-ups or second chances
    /// don't enter Coins.
    /// </summary>
    public void AddXp(int xp) => Xp += xp;
    public void AddCoins(int coins) => Coins += coins;
    public void AddPowerUpCoins(int coins) => PowerUpsCoins += coins;
    public void AddSecondChanceCoins(int coins) => SecondChanceCoins += coins;

    public void Clean() => Xp = Coins = PowerUpsCoins = SecondChanceCoins = 0;
}
