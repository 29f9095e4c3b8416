namespace Quiddlet.Server.Guards;

/// <summary>Where a sign-in comes from, as its bounds count it.</summary>
/// <param name="Address">The sending address.</param>
/// <param name="Owner">The account of the identity signed in to, if it has one.</param>
/// <param name="AtKnownAddress">The owner signed in from this address lately: a weaker sign than a device.</param>
/// <param name="Device">The owner's device, if the sign-in carries the token of one that the owner signed in from lately.</param>
internal sealed record Signer(string Address, string? Owner, bool AtKnownAddress, string? Device)
{
    /// <summary>Likely the owner: from one of their devices, or else from one of their addresses.</summary>
    public bool IsLikelyOwner => Owner is not null && (Device is not null || AtKnownAddress);

    /// <summary>
    /// How the sign-in waits for a slot kept for owners, if it may. It takes its turn at its address as its account, whichever
    /// device it comes from: anyone can have their own accounts hand them as many fresh tokens as they like.
    /// </summary>
    public Claimant? Claimant => IsLikelyOwner ? new(Device is not null, Address, Owner!) : null;
}
