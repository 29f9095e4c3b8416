namespace Zandrel.Presentation.Modules.Strikes;

public interface IStrikesContainerView
{
    /// <summary>Stamps the strike that was just lost, given how many are left.</summary>
    void PlayLastStrike(int strikes);

    void ResetStrikes(int strikesRemaining);
}
