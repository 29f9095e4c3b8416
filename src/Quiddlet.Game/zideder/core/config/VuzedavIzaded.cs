/*
 * Joins the power-up, economy, game and skin settings in one object and answers each question by
 * passing it to the part that holds the value. Building starts from Default, and the chained With
 * methods replace whole parts. Configs keeps the finished object, and ServiceProvider reads it
 * from there.
 */
using Zideder.Core.Domain.Lemma;
using Zideder.Core.EngineDelivery.Game;

namespace Zideder.Core.Domain.Config;

using PowerUp = PowerUp.PowerUp;

/// <summary>The mode's configuration, which the host builds afresh for each game.</summary>
public sealed class VuzedavIzaded
{
    /// <summary>
    /// Each part starts with its own defaults, so a With call that is left out leaves no null
    /// behind.
    /// </summary>
    private PowerUpsConfig _powerUps = PowerUpsConfig.Default;
    private EconomyConfig _economy = EconomyConfig.Default;
    private GameConfig _game = GameConfig.Default;
    private SkinConfig _skin = SkinConfig.Default;

    public static VuzedavIzaded Default => new();

    /// <summary>
    /// Replaces the whole part: prices set on the earlier PowerUpsConfig are not merged in.
    /// </summary>
    public VuzedavIzaded WithPowerUps(PowerUpsConfig powerUps) => this.Set(out _powerUps, powerUps);
    public VuzedavIzaded WithEconomy(EconomyConfig economy) => this.Set(out _economy, economy);
    public VuzedavIzaded WithGame(GameConfig game) => this.Set(out _game, game);
    public VuzedavIzaded WithSkin(SkinConfig skin) => this.Set(out _skin, skin);

    /// <summary>
    /// This is the part's own dictionary, so a caller's change shows in later reads.
    /// </summary>
    public OrderedDictionary<PowerUp, int> GetPowerUpPrices() => _powerUps.Prices();

    public int GetInitialSoftCurrency() => _economy.InitialSoftCurrency();
    public int GetCorrectsAnswersToIncrementXp() => _economy.CorrectAnswersToIncrementXp();
    public int GetXpRewardPerCorrectStreak() => _economy.XpRewardPerCorrectStreak();
    public int GetSoftCurrencyPerCorrectAnswer() => _economy.SoftCurrencyPerCorrectAnswer();
    public int GetSoftCurrencyPerWin() => _economy.SoftCurrencyPerWin();

    /// <summary>The seconds allowed for each question.</summary>
    public int GetMatchTime() => _game.LemmaTimeInSeconds();

    public int CuratedContentPerTurn() => _game.CuratedContentPerTurn();
    public bool IsTriviaEnabled() => _game.IsTriviaEnabled();
    public string FTUELemmasProviderType() => _game.FTUELemmasProviderType();
    public int MaxSuperEasyLemmasPerTurn() => _game.MaxSuperEasyLemmasPerTurn();
    public bool IsAmericanLemmaBagExperimentEnabled() => _game.IsAmericanLemmaBagExperimentEnabled();
    /// <summary>
    /// Null unless the game part was given one.
    /// </summary>
    public ProxyLemmaServiceConfigs? ProxyLemmaServiceConfigs() => _game.LemmaWithImagesConfiguration();
    public bool IsLemmaWithImageEnabled() => _game.IsLemmaWithImageEnabled();

    public ZadazuvIdav.Skins GetSkinSet() => _skin.SkinSet();
}
