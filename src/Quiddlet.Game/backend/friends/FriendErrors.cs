/*
 * Names the ways in which friends and invitations fail, so that callers can tell them apart by
 * type, as FriendsService does with an unreadable invite code.
 */
namespace Zandrel.Friends.Domain;

public sealed class InvalidFriendExceptions() : Exception("A friend needs a provider and an id.");

public sealed class InvalidFriendConfiguration() : Exception("Friends need a provider, and Facebook friends a source of tokens.");

/// <summary>
/// Keeps the failure underneath as the inner exception.
/// </summary>
public sealed class CannotListFriendsException(Exception cause) : Exception("The friends could not be listed.", cause);

public sealed class CannotShareInviteException() : Exception("The invitation could not be shared.");

// Leaves the code out, since the message reaches the log.
public sealed class InvalidInviteCodeException() : Exception("The invite code can't be read.");
