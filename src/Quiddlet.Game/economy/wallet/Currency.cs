namespace Zandrel.Core.Wallet.Domain;

/// <summary>The names are the wire form, in paths and in replies.</summary>
public enum Currency
{
    /// <summary>Coins.</summary>
    SOFT_CURRENCY,
    TRINKETS,
}
