namespace Zandrel.Core.SecondChance.Domain;

/// <summary>How a second chance is priced and paid, in coins.</summary>
public interface ISecondChanceEconomy
{
    IObservable<long> GetSecondChanceBasePrice();

    IObservable<bool> CanAfford(long price);

    IObservable<Unit> UseSecondChance(long price);
}
