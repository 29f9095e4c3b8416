namespace Zideder.Core.Domain.Lemma;

/// <summary>How picture and word riddles take turns, and how many riddles of a turn are first-time ones.</summary>
public sealed class ProxyLemmaServiceConfigs
{
    public ProxyLemmaServiceConfigs(int consecutiveImageLemmasAmount, int consecutiveLemmasAmount, int ftueContentAmount)
    {
        if (consecutiveImageLemmasAmount <= 0 && consecutiveLemmasAmount <= 0) throw new InvalidProxyLemmaConfigurationException();

        ConsecutiveImageLemmasAmount = consecutiveImageLemmasAmount;
        ConsecutiveLemmasAmount = consecutiveLemmasAmount;
        FTUEContentAmount = ftueContentAmount;
    }

    public int ConsecutiveImageLemmasAmount { get; set; }
    public int ConsecutiveLemmasAmount { get; set; }
    public int FTUEContentAmount { get; set; }
}

public sealed class InvalidProxyLemmaConfigurationException() : Exception("Invalid ProxyLemmaService Configuration");
