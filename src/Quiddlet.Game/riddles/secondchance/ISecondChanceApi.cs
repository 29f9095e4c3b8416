/*
 * Contract for using a second chance and getting back the wallet.
 */
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.TurnBased.Domain;

public interface ISecondChanceApi
{
    IObservable<QdxWallet> UseSecondChance();
}
