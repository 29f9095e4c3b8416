namespace Zandrel.Platform.Users.Domain.Errors;

/// <summary>The identity belongs to another user.</summary>
public sealed class IdentityAlreadyExists() : Exception("Identity already exists.");

public sealed class IdentityNotFoundException : Exception;
