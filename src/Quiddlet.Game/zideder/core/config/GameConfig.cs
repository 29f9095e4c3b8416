/*
 * Collects the question time and the switches that decide which riddles are asked. With methods
 * change this instance and return it for chaining. ServiceProvider reads the values, by way of
 * VuzedavIzaded, to choose between trivia and riddles and to build the riddle services.
 */
using Zideder.Core.Domain.Lemma;

namespace Zideder.Core.Domain.Config;

/// <summary>The time for a question, and which riddles are asked.</summary>
public sealed class GameConfig
{
    private int _gameTimeInSeconds = 30;
    private int _curatedContentPerTurn;
    private bool _withTriviasEnabled;
    /// <summary>
    /// ServiceProvider compares this with "B" and takes provider A for anything else.
    /// </summary>
    private string _ftueLemmasProviderType = "A";
    private bool _isAmericanLemmaBagEnabled;
    private bool _withLemmasWithImage;
    /// <summary>
    /// Stays null until WithLemmaWithImagesConfiguration is called, and ServiceProvider throws if
    /// it has to build ProxyLemmaService without it.
    /// </summary>
    private ProxyLemmaServiceConfigs? _lemmaWithImagesConfiguration;

    public static GameConfig Default => new();

    public GameConfig WithLemmaTime(int gameTimeInSeconds) => this.Set(out _gameTimeInSeconds, gameTimeInSeconds);
    public GameConfig WithCuratedFirstTimeUserExperience(int riddlesPerTurn) => this.Set(out _curatedContentPerTurn, riddlesPerTurn);
    public GameConfig WithTriviasEnabled(bool enabled) => this.Set(out _withTriviasEnabled, enabled);
    public GameConfig WithFtueLemmasProviderType(string type) => this.Set(out _ftueLemmasProviderType, type);
    public GameConfig WithAmericanLemmaBagExperiment(bool enabled) => this.Set(out _isAmericanLemmaBagEnabled, enabled);
    public GameConfig WithLemmasWithImages(bool enabled) => this.Set(out _withLemmasWithImage, enabled);

    /// <summary>
    /// The constructor throws when neither run length is above zero: (0, 0, 5) fails, while (0, 3,
    /// 5) passes.
    /// </summary>
    public GameConfig WithLemmaWithImagesConfiguration(int consecutiveImageLemmasAmount, int consecutiveLemmasAmount, int ftueContentAmount) =>
        this.Set(
            out _lemmaWithImagesConfiguration,
            new ProxyLemmaServiceConfigs(consecutiveImageLemmasAmount, consecutiveLemmasAmount, ftueContentAmount));

    public int LemmaTimeInSeconds() => _gameTimeInSeconds;
    public int CuratedContentPerTurn() => _curatedContentPerTurn;
    public bool IsTriviaEnabled() => _withTriviasEnabled;
    public string FTUELemmasProviderType() => _ftueLemmasProviderType;
    /// <summary>
    /// A constant, with no With method to change it.
    /// </summary>
    public int MaxSuperEasyLemmasPerTurn() => 0;
    public bool IsAmericanLemmaBagExperimentEnabled() => _isAmericanLemmaBagEnabled;
    public bool IsLemmaWithImageEnabled() => _withLemmasWithImage;
    public ProxyLemmaServiceConfigs? LemmaWithImagesConfiguration() => _lemmaWithImagesConfiguration;
}
