namespace Zandrel.Core.SecondChance.Domain;

public interface ISecondChanceProvider
{
    /// <summary>Offers a second chance if the rules allow one. Exactly one of the callbacks runs, and never inside this call.</summary>
    /// <param name="onSecondChanceUsed">Is told the coins paid; 0 for a video.</param>
    /// <param name="placement">One that contains "board" gets the chute's look.</param>
    void Provide(
        Action<long> onSecondChanceUsed,
        Action onSecondChanceSkipped,
        string gameMode,
        ISecondChanceEconomy secondChanceEconomy,
        string secondChanceTitleTid,
        string secondChanceDescriptionTid,
        string placement);
}
