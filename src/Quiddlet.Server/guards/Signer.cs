namespace Quiddlet.Server.Guards;

/// <summary>Where a sign-in comes from, as its bounds count it.</summary>
/// <param name="Address">The sending address.</param>
/// <param name="Owner">The account of the identity signed in to, if it has one.</param>
/// <param name="AddressSince">
/// When the owner first signed in from this address, if they did lately: a weaker sign than a device, as anyone there may send.
/// </param>
/// <param name="Device">The owner's device, if the sign-in carries the token of one that the owner signed in from lately.</param>
internal sealed record Signer(string Address, string? Owner, long? AddressSince, KnownDevice? Device)
{
    public bool AtKnownAddress => AddressSince is not null;

    /// <summary>
    /// How the sign-in to an account waits for a slot to hash in: as the owner's device, or else as the owner at a known address,
    /// or else as a stranger; in each case in its account's turn, within its network's. Whichever device it comes from, its
    /// hashes are its account's and its network's: anyone can have their own accounts hand them fresh tokens.
    /// </summary>
    /// <param name="account">The account signed in to.</param>
    public Claimant ClaimantFor(string account) => this switch
    {
        { Device: not null } => new(Standing.Device, Address, account),
        { AtKnownAddress: true } => new(Standing.Address, Address, account),
        _ => Claimant.Stranger(Address, account),
    };
}
