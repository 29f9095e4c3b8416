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
    /// How the sign-in waits for a slot to hash in: as the owner's device, known since it was first handed its token; or else as
    /// the owner at a known address, known since they first signed in there; or else as a stranger. Whichever device it comes
    /// from, its hashes are its account's and its address's: anyone can have their own accounts hand them fresh tokens.
    /// </summary>
    public Claimant Claimant => this switch
    {
        { Owner: { } owner, Device: { } device } => new(Standing.Device, device.Since, Address, owner),
        { Owner: { } owner, AddressSince: { } since } => new(Standing.Address, since, Address, owner),
        _ => Claimant.Stranger(Address),
    };
}
