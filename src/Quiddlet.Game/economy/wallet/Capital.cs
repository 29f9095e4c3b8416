/*
 * Pairs a currency with a whole amount, which may be negative: BackendWalletApi records a spend
 * that way.
 */
namespace Zandrel.Core.Wallet.Domain;

/// <summary>An amount of one currency.</summary>
public sealed record Capital(Currency Currency, long Amount)
{
    public static Capital Coins(long amount) => new(Currency.SOFT_CURRENCY, amount);

    public override string ToString() => FormattableString.Invariant($"{Currency} {Amount}");
}
