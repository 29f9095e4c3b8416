/*
 * Turns amounts stored under currency names into a QdxWallet by walking the Currency enum, so a
 * currency without a stored amount gets no entry rather than a zero.
 */
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Wallet.Infrastructure;

public sealed record WalletDto(Dictionary<string, double> Capitals)
{
    /// <summary>Drops the currencies that this version doesn't know.</summary>
    public QdxWallet ToModel() => new(Enum.GetValues<Currency>()
        .Where(currency => Capitals.ContainsKey(currency.ToString()))
        .ToDictionary(currency => currency, currency => Capitals[currency.ToString()]));
}
