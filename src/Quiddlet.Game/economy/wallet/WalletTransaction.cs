/*
 * Describes one wallet movement as a deposit or withdrawal plus its amount.
 */
namespace Zandrel.Core.Wallet.Domain;

public enum TransactionType
{
    DEPOSIT,
    WITHDRAW,
}

public sealed record WalletTransaction(TransactionType Type, Capital Amount);
