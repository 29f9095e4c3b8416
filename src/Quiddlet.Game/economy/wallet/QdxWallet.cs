namespace Zandrel.Core.Wallet.Domain;

/// <summary>The player's balances. It is shared and changed in place, so whoever holds it sees later changes.</summary>
public sealed class QdxWallet(Dictionary<Currency, double> balances)
{
    public int Coins => GetAmount(Currency.SOFT_CURRENCY);

    /// <summary>The balance, rounded to the nearest whole number and a tie to the even one.</summary>
    public int GetAmount(Currency currency) => Convert.ToInt32(Balance(currency));

    public bool CanAfford(Currency currency, double amount) => amount <= GetAmount(currency);

    public QdxWallet Deposit(Capital capital) => Change(capital.Currency, capital.Amount);

    /// <summary>There is no floor: the caller decides what is affordable.</summary>
    public QdxWallet Withdraw(Capital capital) => Change(capital.Currency, -(double)capital.Amount);

    private double Balance(Currency currency) => balances.TryAdd(currency, 0) ? 0 : balances[currency];

    private QdxWallet Change(Currency currency, double amount)
    {
        balances[currency] = Balance(currency) + amount;
        return this;
    }
}
