/*
 * Holds a turn's starting coins and its rewards as fields with default values. Each With method
 * overwrites one field of this same instance and returns it, so calls chain, and the plain methods
 * read the values back. Values are stored unchecked.
 */
namespace Zideder.Core.Domain.Config;

/// <summary>What a turn starts with and what it can earn.</summary>
public sealed class EconomyConfig
{
    private int _initialSoftCurrency = 500;
    private int _correctAnswersToIncrementXp = 3;
    private int _softCurrencyPerCorrectAnswer = 2;
    private int _softCurrencyPerWin = 200;
    private int _xpRewardPerCorrectStreak = 1;

    /// <summary>
    /// Each read makes a new instance, so chaining With calls onto Default can't alter the values
    /// of another configuration.
    /// </summary>
    public static EconomyConfig Default => new();

    public EconomyConfig WithInitialSoftCurrency(int coins) => this.Set(out _initialSoftCurrency, coins);
    public EconomyConfig WithCorrectAnswersToIncrementXp(int answers) => this.Set(out _correctAnswersToIncrementXp, answers);
    public EconomyConfig WithXpRewardPerCorrectStreak(int xp) => this.Set(out _xpRewardPerCorrectStreak, xp);
    public EconomyConfig WithSoftCurrencyPerCorrectAnswer(int coins) => this.Set(out _softCurrencyPerCorrectAnswer, coins);
    public EconomyConfig WithSoftCurrencyPerWin(int coins) => this.Set(out _softCurrencyPerWin, coins);

    public int InitialSoftCurrency() => _initialSoftCurrency;
    public int CorrectAnswersToIncrementXp() => _correctAnswersToIncrementXp;
    public int XpRewardPerCorrectStreak() => _xpRewardPerCorrectStreak;
    public int SoftCurrencyPerCorrectAnswer() => _softCurrencyPerCorrectAnswer;
    public int SoftCurrencyPerWin() => _softCurrencyPerWin;
}
